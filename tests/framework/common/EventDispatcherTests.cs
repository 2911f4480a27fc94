/*
 * Dispatches events to static listeners and compares what was heard, in order. A listener for a
 * base type hears nothing of a derived event.
 */
namespace Quibra.Framework.Tests;

public class EventDispatcherTests
{
    [Fact]
    public void An_event_reaches_those_who_listened_for_its_exact_type_when_it_was_dispatched() => Fresh.Host(_ =>
    {
        List<string> heard = [];
        EventDispatcher.Dispatch(new Derived());
        Action<Derived> second = _ => heard.Add("second");
        EventDispatcher.AddListener<Base>(_ => heard.Add("base"));
        EventDispatcher.AddListener<Derived>(_ =>
        {
            heard.Add("first");
            // Removal during a dispatch counts from the next one: the first still reaches
            // "second", the next gives just "first".
            EventDispatcher.RemoveListener(second);
        });
        EventDispatcher.AddListener(second);

        EventDispatcher.Dispatch(new Derived());
        EventDispatcher.Dispatch(new Derived());
        Assert.Equal(["first", "second", "first"], heard);
    });

    private class Base : IEvent;

    private sealed class Derived : Base;
}
