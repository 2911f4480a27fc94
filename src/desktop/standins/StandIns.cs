using Quibra.game;

namespace Quibra.Desktop;

/// <summary>The desktop's outside services. Each sends nothing, invents nothing, and always answers.</summary>
public static class StandIns
{
    public static OutsideServices Create(DesktopSettings settings) => new()
    {
    };
}
