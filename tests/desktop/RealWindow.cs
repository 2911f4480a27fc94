using System.Buffers.Binary;
using System.Diagnostics;
using System.Numerics;
using Quibra.Testing;

namespace Quibra.Desktop.Tests;

/// <summary>The game's window on a virtual screen, worked from outside as a player's mouse would.</summary>
internal sealed class RealWindow
{
    private readonly VirtualScreen mScreen;
    private string mId = "";
    private Vector2 mSize;

    public RealWindow(VirtualScreen screen, GameProcess game)
    {
        mScreen = screen;
        Patience.Until(() =>
        {
            if (game.HasExited)
                Assert.Fail($"The game ended: {game.AwaitExit()}");
            mId = screen.Run("xdotool", "search", "--all", "--onlyvisible", "--pid", game.Id, "--name", "^Olvani$");
            return mId.Length > 0;
        });
        Patience.Until(() => Capture().IsDrawn);
        mSize = Capture().Size;
    }

    /// <param name="point">On the canvas, from its middle with y up.</param>
    public void Click(Vector2 point, int times = 1)
    {
        float zoom = Math.Min(mSize.X / 1080, mSize.Y / 1920);
        int x = (int)(mSize.X / 2 + point.X * zoom), y = (int)(mSize.Y / 2 - point.Y * zoom);
        mScreen.Run("xdotool", "mousemove", "--window", mId, x, y, "click", "--repeat", times, "--delay", 20, 1);
    }

    /// <summary>Clicks the points in turn, again and again, since a click is lost while its target is still moving in.</summary>
    public void ClickUntil(Func<bool> done, params Vector2[] points) =>
        Patience.Repeat(() => Array.ForEach(points, point => Click(point)), done);

    /// <summary>Gives the focus to another window and takes it back, again and again.</summary>
    public void LoseFocusUntil(Func<bool> done)
    {
        using Process other = mScreen.Start("xlogo", "-geometry", "40x40+0+0");
        Patience.Repeat(
            () =>
            {
                mScreen.Run("wmctrl", "-F", "-a", "xlogo");
                mScreen.Run("wmctrl", "-i", "-a", mId);
            },
            done);
        other.Kill();
    }

    /// <summary>Returns when the window has the size and is drawn to its corners.</summary>
    public void Resize(int width, int height)
    {
        mSize = new Vector2(width, height);
        mScreen.Run("xdotool", "windowsize", mId, width, height);
        Patience.Until(() => Capture() is { IsDrawn: true } shot && shot.Size == mSize);
    }

    public void Close() => mScreen.Run("wmctrl", "-i", "-c", mId);

    private (Vector2 Size, bool IsDrawn) Capture()
    {
        using var folder = new TempFolder();
        mScreen.Run("xwd", "-id", mId, "-silent", "-nobdrs", "-out", folder["shot"]);
        if (!File.Exists(folder["shot"]) || File.ReadAllBytes(folder["shot"]) is not { Length: > 100 } dump)
            return default;

        int Header(int field) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(field * 4));
        int width = Header(4), height = Header(5), pixelBytes = Header(11) / 8, pitch = Header(12);
        int first = dump.Length - height * pitch;
        int Pixel(int x, int y) =>
            BinaryPrimitives.ReadInt32LittleEndian(dump.AsSpan(first + y * pitch + x * pixelBytes)) & 0xFFFFFF;

        // The sky above and the hills below, dimmed or not, are never black and never alike.
        int top = Pixel(1, 1), bottom = Pixel(width - 2, height - 2);
        return (new Vector2(width, height), top != 0 && bottom != 0 && top != bottom);
    }
}
