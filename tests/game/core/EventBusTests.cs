/*
 * Checks the message bus: the order of listeners, signature checks, replay of the last raise, and
 * removal of listeners. Listeners add to a text or to the Heard list of an Ear, so each test
 * compares what was heard, in order, after a series of raises. The bus is static, and each test
 * runs on a fresh host to start without listeners. Refused calls do not throw but show up in the
 * host's log.
 */
using static Quibra.game.EventMessage;

namespace Quibra.game.Tests.Core;

public sealed class EventBusTests
{
    [Fact]
    public void A_failing_listener_ends_that_raise_and_a_new_one_joins_the_next() => Fresh.Host(host =>
    {
        // The second listener throws on purpose, which would otherwise fail the test.
        host.FailsOnException = false;
        string heard = "";
        bool fails = true;
        // Kept in a variable so that each attempt adds the same delegate. That is how the bus can
        // recognise the repeat and log "Already exist".
        Action late = () => heard += "D";
        EventController.AddListener(OnLevelStarted, () => heard += "A");
        EventController.AddListener(OnLevelStarted, () => heard += fails ? throw new InvalidOperationException("B broke") : "B");
        EventController.AddListener(OnLevelStarted, () =>
        {
            heard += "C";
            EventController.AddListener(OnLevelStarted, late);
        });

        EventController.Invoke(OnLevelStarted);
        fails = false;
        EventController.Invoke(OnLevelStarted);
        EventController.Invoke(OnLevelStarted);

        // The first raise stops at B, so C does not run and D is not added. The second reaches C,
        // which adds D too late for that raise. The third calls all four, and its attempt to add D
        // again changes nothing.
        Assert.Equal("A" + "ABC" + "ABCD", heard);
        Assert.True(host.Logged("B broke"));
        Assert.True(host.Logged("Already exist"));
    });

    [Fact]
    public void A_message_keeps_one_signature_while_it_has_listeners() => Fresh.Host(host =>
    {
        var ear = new Ear();
        // This first listener fixes the signature to one bool. The next three calls do not match
        // it and are refused.
        EventController.AddListener<bool>(Disconnect, ear.Flag);

        EventController.AddListener(Disconnect, ear.Plain);
        EventController.RemoveListener(Disconnect, ear.Plain);
        EventController.Invoke(Disconnect, "text", 2);
        EventController.Invoke(Disconnect, true);
        // Once the last listener is gone the signature is free again, so the same Plain that was
        // refused above can now join.
        EventController.RemoveListener<bool>(Disconnect, ear.Flag);
        EventController.AddListener(Disconnect, ear.Plain);
        EventController.Invoke(Disconnect);

        Assert.Equal(["True", "plain"], ear.Heard);
        Assert.True(host.Logged("Subscribe! Signatures do not match: new - Void Plain() <> old - Void Flag(Boolean)"));
        Assert.True(host.Logged("Remove! Signatures do not match"));
        Assert.True(host.Logged("Invoke! Signatures do not match: incoming - String Int32 <> source - Void Flag(Boolean)"));
    });

    [Fact]
    public void A_late_listener_can_ask_for_the_last_raise_that_anyone_heard() => Fresh.Host(_ =>
    {
        Ear first = new(), late = new();
        // Nobody listens yet, so this raise is not remembered and the first ear gets no instant
        // call.
        EventController.Invoke(Disconnect, false);
        EventController.AddListener<bool>(Disconnect, first.Flag, instantNotify: true);
        EventController.Invoke(Disconnect, true);
        EventController.RemoveAll();
        // RemoveAll drops the listeners but not the remembered true, and this unheard false does
        // not replace it. The late ear therefore hears true.
        EventController.Invoke(Disconnect, false);

        EventController.AddListener<bool>(Disconnect, late.Flag, instantNotify: true);

        Assert.Equal(["True"], first.Heard);
        Assert.Equal(["True"], late.Heard);
    });

    [Fact]
    public void The_sweeps_drop_only_the_listeners_that_they_are_after() => Fresh.Host(_ =>
    {
        Ear[] ears = [Scenes.Add(new Ear()), Scenes.Add(new Ear()), Scenes.Add(new Ear())];
        foreach (Ear ear in ears)
            EventController.AddListener(OnDataMerge, ear.Plain);

        // The first ear goes with its destroyed owner and the third is named directly, so just the
        // middle one may still hear the message.
        ears[0].Owner.DestroyNow();
        EventController.CheckDestroyedSubscribers();
        EventController.CheckSubscriber(ears[2]);
        EventController.Invoke(OnDataMerge);

        Assert.Equal([0, 1, 0], ears.Select(ear => ear.Heard.Count));
    });

    /// <summary>
    /// A component, so that it has an owner that can be destroyed. The log text expected above
    /// contains the names Plain and Flag and their parameters, so renaming them breaks that check.
    /// </summary>
    private sealed class Ear : Component
    {
        public List<string> Heard { get; } = [];

        public void Plain() => Heard.Add("plain");

        public void Flag(bool flag) => Heard.Add($"{flag}");
    }
}
