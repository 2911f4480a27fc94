/*
 * Tests the KCP engine without sockets, with the clock passed in as a number. Packets leave
 * through the callback given to the constructor and enter through Input, so a test can record them
 * in mSent, craft them with Segment or carry them over a LossyLink. Reaction turns one input into
 * the list of segments sent in answer, and Drain reads out the completed messages. One test
 * replaces the second engine with a Go process that exchanges packets as lines of hex.
 */
using System.Diagnostics;
using Quibra.Testing;
using Quibra.Testing.Server;
using static Quibra.Trelk.Tests.Wire.Samples;

namespace Quibra.Trelk.Tests.Wire;

public class KcpEngineTests
{
    private const string GO_PATH = "/usr/share/gocode";

    private static readonly KcpSettings s_Settings = KcpConnection.EngineSettings;
    /// <summary>
    /// The lengths run from 1 to 3996 bytes, which is one to four segments of at most 1175 bytes.
    /// </summary>
    private static readonly byte[][] s_Messages =
        [.. Enumerable.Range(0, 300).Select(index => Noise(1 + index * 47 % 4000, index))];

    /// <summary>
    /// xUnit makes a new instance for each test case, so the list starts empty.
    /// </summary>
    private readonly List<byte[]> mSent = [];

    [Fact]
    public void A_message_one_byte_over_a_segment_leaves_as_two_that_count_down()
    {
        var engine = NewEngine(s_Settings);
        engine.Send(new byte[1176]);
        engine.Update(0x0102);

        Assert.Equal([1199, 25], mSent.Select(packet => packet.Length));
        // The numbers are little-endian: conversation, command, fragments still to come, window
        // (0x1000 = 4096), time, number, first unacknowledged number and data length, here 0x0497
        // = 1175. With the 24 bytes of header that makes 1199.
        Assert.Equal(Hex("00000000 51 01 0010 02010000 00000000 00000000 97040000"), mSent[0][..24]);
        Assert.Equal(Hex("00000000 51 00 0010 02010000 01000000 00000000 01000000 00"), mSent[1]);
    }

    /// <summary>
    /// The start value is both the first segment number and the first clock value. The second case
    /// passes the end of uint after 101 segments, the third the point where a number read as signed
    /// turns negative. A window of 8 still holds the longest message, which has four segments.
    /// </summary>
    [Theory]
    [InlineData(0u, 4096)]
    [InlineData(uint.MaxValue - 100, 4096)]
    [InlineData(int.MaxValue - 100u, 8)]
    public void Messages_stay_whole_and_in_order_on_a_bad_network_and_across_the_wrap(uint start, int window)
    {
        var settings = s_Settings with { FirstNumber = start, ReceiveWindow = window };
        LossyLink forth = new(0.3, seed: 1), back = new(0.3, seed: 2);
        KcpEngine sender = new(0, settings, forth.Send), receiver = new(0, settings, back.Send);
        Array.ForEach(s_Messages, message => sender.Send(message));

        List<byte[]> received = [];
        // Unsigned subtraction gives the elapsed time even after now has wrapped. The loop ends
        // once everything is acknowledged; if the time limit ends it instead, the assertions below
        // find what is left.
        for (var now = start; sender.SendQueueLength + sender.SendBufferLength > 0 && now - start < 10_000_000; now += 10)
        {
            sender.Update(now);
            forth.TakeArrivals().ForEach(packet => Assert.Equal(0, receiver.Input(packet, now)));
            // Reading before the receiver's update makes room in its window before its
            // acknowledgements go out.
            received.AddRange(Drain(receiver));
            receiver.Update(now);
            back.TakeArrivals().ForEach(packet => Assert.Equal(0, sender.Input(packet, now)));
        }

        Assert.Equal(s_Messages.Select(Convert.ToHexString), received.Select(Convert.ToHexString));
        Assert.Equal((KcpEngine.ALIVE, 0), (sender.State, sender.SendBufferLength));
    }

    [Fact]
    public void A_segment_that_two_later_ones_overtook_is_resent_before_its_time()
    {
        var engine = NewEngine(s_Settings);
        // 3000 bytes make segments 0, 1 and 2. The acknowledgement of 1 shows that 0 was overtaken
        // once, that of 2 that it was overtaken twice, which triggers the resend. The clock stays
        // at 0, so no timer can be the cause.
        engine.Send(new byte[3000]);
        engine.Flush();

        Assert.Empty(Reaction(engine, Segment(KcpCommand.Ack, number: 1)));
        Assert.Equal([(KcpCommand.Push, 0u)], Reaction(engine, Segment(KcpCommand.Ack, number: 2)));
    }

    [Fact]
    public void A_full_peer_is_probed_and_gets_nothing_until_it_has_room()
    {
        var engine = NewEngine(s_Settings);
        engine.Send([1]);

        // A window of 0 holds the waiting byte back and starts the wait for a probe, which is due
        // by 7000. The question at 7010 carries the default window of 128, so the engine answers
        // it and sends its data too.
        Assert.Empty(Reaction(engine, Segment(KcpCommand.WindowTell, window: 0)));
        Assert.Equal([(KcpCommand.WindowAsk, 0u)], Reaction(engine, Segment(KcpCommand.WindowTell, window: 0), now: 7000));
        Assert.Equal(
            [(KcpCommand.WindowTell, 0u), (KcpCommand.Push, 0u)], Reaction(engine, Segment(KcpCommand.WindowAsk), now: 7010));
    }

    [Fact]
    public void The_link_is_dead_after_forty_unanswered_transmissions()
    {
        var engine = NewEngine(s_Settings);
        engine.Send([1]);
        // Nothing is fed back, so each packet in mSent is one more transmission of the same
        // segment. The time limit matters only if the engine never gives up.
        for (var now = 0u; engine.State == KcpEngine.ALIVE && now < 10_000_000; now += 100)
            engine.Update(now);

        Assert.Equal((KcpEngine.DEAD, 40), (engine.State, mSent.Count));
    }

    /// <summary>
    /// The cases are a header cut off after 5 bytes, a length of 0xffffffff with one byte of data,
    /// conversation 1 at an engine of conversation 0, and an unknown command.
    /// </summary>
    [Theory]
    [InlineData("00000000 51", KcpEngine.ERROR_SIZE)]
    [InlineData("00000000 51 00 0010 00000000 01000000 00000000 ffffffff 00", KcpEngine.ERROR_SIZE)]
    [InlineData("01000000 51 00 0010 00000000 01000000 00000000 00000000", KcpEngine.ERROR_CONVERSATION)]
    [InlineData("00000000 55 00 0010 00000000 01000000 00000000 00000000", KcpEngine.ERROR_COMMAND)]
    public void A_packet_with_a_malformed_segment_is_refused_whole(string hex, int error)
    {
        var engine = NewEngine(s_Settings);
        // A good segment comes first, so the empty queues below prove that nothing is taken from a
        // packet before all of it has been checked.
        Assert.Equal(error, engine.Input([.. Segment(KcpCommand.Push), .. Hex(hex)], 0));
        Assert.Equal(0, engine.ReceiveQueueLength + engine.ReceiveBufferLength);
    }

    [Fact]
    public void Fragments_that_do_not_count_down_make_no_message()
    {
        var engine = NewEngine(s_Settings);
        // Fragment 2 announces two more pieces, so 1 would have to follow, but the second segment
        // says 0.
        engine.Input([.. Segment(KcpCommand.Push, fragment: 2), .. Segment(KcpCommand.Push, number: 1)], 0);

        Assert.Empty(Drain(engine));
        Assert.Equal(KcpEngine.DEAD, engine.State);
    }

    [NeedsFact("go", GO_PATH + "/src/github.com/xtaci/kcp-go")]
    public void Another_implementation_echoes_every_message_over_a_bad_network()
    {
        using var folder = new TempFolder();
        // Declared after the folder, so it is disposed before the folder is.
        using var peer = StartGoPeer(folder.Path);
        LossyLink forth = new(0.3, seed: 1), back = new(0.3, seed: 2);
        var engine = new KcpEngine(0, s_Settings, forth.Send);
        Array.ForEach(s_Messages, message => engine.Send(message));

        // The peer keeps real time, so the rounds go on until its resends have come.
        List<byte[]> echoed = [];
        for (var clock = Stopwatch.StartNew(); echoed.Count < s_Messages.Length && clock.Elapsed.TotalMinutes < 3;)
        {
            var now = (uint)clock.ElapsedMilliseconds;
            engine.Update(now);
            // Each round is one line out and one line back. The line goes out even when no packet
            // arrived, or ReadLine would wait for an answer to nothing.
            peer.StandardInput.WriteLine(string.Join(' ', forth.TakeArrivals().Select(Convert.ToHexString)));
            // A null here means that the peer has closed its output, and fails the test.
            var answer = Assert.IsType<string>(peer.StandardOutput.ReadLine());
            foreach (var packet in answer.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                back.Send(Hex(packet));
            back.TakeArrivals().ForEach(packet => Assert.Equal(0, engine.Input(packet, now)));
            echoed.AddRange(Drain(engine));
        }

        peer.StandardInput.Close();
        peer.WaitForExit();
        Assert.Equal(s_Messages.Select(Convert.ToHexString), echoed.Select(Convert.ToHexString));
    }

    /// <summary>
    /// The variables are added to the inherited ones. Module mode is off so that imports resolve
    /// under GOPATH, cgo is off so that no C compiler is needed, and temporary build files go into
    /// the test's own folder.
    /// </summary>
    private static Process StartGoPeer(string folder) => Assert.IsType<Process>(Process.Start(
        new ProcessStartInfo("go", ["run", Path.Combine(AppContext.BaseDirectory, "wire", "kcp-peer", "main.go")])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            Environment = { ["GO111MODULE"] = "off", ["GOPATH"] = GO_PATH, ["GOTMPDIR"] = folder, ["CGO_ENABLED"] = "0" },
        }));

    /// <summary>
    /// Gives each segment one zero byte of data, whatever its command, and conversation 0, the one
    /// that NewEngine uses.
    /// </summary>
    private static byte[] Segment(KcpCommand command, uint number = 0, ushort window = 128, byte fragment = 0)
    {
        var bytes = new byte[KcpSegmentHeader.SIZE + 1];
        new KcpSegmentHeader(0, command, fragment, window, Timestamp: 0, number, Unacknowledged: 0, Length: 1).Write(bytes);
        return bytes;
    }

    /// <summary>
    /// Runs lazily: a message leaves the engine only when the caller enumerates it. A PeekSize of
    /// zero or less ends the sequence.
    /// </summary>
    private static IEnumerable<byte[]> Drain(KcpEngine engine)
    {
        while (engine.PeekSize() is > 0 and var size)
        {
            var message = new byte[size];
            Assert.Equal(size, engine.Receive(message));
            yield return message;
        }
    }

    /// <summary>
    /// Copies each packet, so that mSent keeps its bytes whatever the engine writes next.
    /// </summary>
    private KcpEngine NewEngine(KcpSettings settings) => new(0, settings, packet => mSent.Add(packet.ToArray()));

    /// <summary>
    /// Works only with an engine from NewEngine, because the answer is read from mSent. Clearing
    /// that list first leaves out what was sent before.
    /// </summary>
    private List<(KcpCommand, uint)> Reaction(KcpEngine engine, byte[] input, uint now = 0)
    {
        mSent.Clear();
        engine.Input(input, now);
        engine.Flush();

        List<(KcpCommand, uint)> segments = [];
        // One packet can hold several segments, so the packets are joined and walked header by
        // header, each step skipping 24 bytes and the data.
        for (ReadOnlySpan<byte> rest = [.. mSent.SelectMany(packet => packet)]; !rest.IsEmpty;)
        {
            var header = KcpSegmentHeader.Read(rest);
            segments.Add((header.Command, header.Number));
            rest = rest[(KcpSegmentHeader.SIZE + (int)header.Length)..];
        }
        return segments;
    }
}
