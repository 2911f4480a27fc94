namespace Quibra.push;

/// <summary>The names of the icon resources that the game's notifications carry.</summary>
internal static class NotificationIcons
{
    public const string LARGE = "icon_0";
    public const string SMALL = "icon_1";
}
