namespace Quibra.Trelk;

/// <summary>The version of the backend client, as the backend is told it.</summary>
public static class PackageInfo
{
    public const string VERSION_CODE = "6.3.0";
    public const string VERSION_NAME = "6.3.0";
}
