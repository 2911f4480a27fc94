using Quibra.Testing;

namespace Quibra.Desktop.Tests;

/// <summary>A test that needs a virtual screen and the tools that work a window on it.</summary>
public class WindowFactAttribute() : NeedsFactAttribute("Xvfb", "openbox", "xdotool", "wmctrl", "xwd", "xlogo", "kill");
