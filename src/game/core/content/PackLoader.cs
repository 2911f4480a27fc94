namespace Quibra.game;

/// <summary>Loads the built-in picture packs.</summary>
public static class PackLoader
{
    /// <summary>The pack, with its pictures already being decoded, or none when there is no such pack.</summary>
    public static PackCollection? LoadPack(int packId)
    {
        // Nothing is released here: the renderer keeps a bounded number of pictures and drops those that are out of use.
        PackCollection? pack = ReadPack(packId);
        foreach (Picture picture in pack?.PackSprites.OfType<Picture>() ?? [])
            picture.Prepare();
        return pack;
    }

    /// <summary>The same without decoding anything, for a pack that will not be shown soon.</summary>
    public static PackCollection? ReadPack(int packId)
    {
        string json = BuiltInData.Text($"packCollection{packId}");
        if (json.Length == 0 || BuiltInData.Parse(json, nameof(PackLoader), GameJson.Shapes.PackFile) is not { } file)
            return null;

        Sprite[] pictures = [.. file.PackSprites.Present().Select(code => new Picture(code))];
        return new PackCollection { PackID = packId, PackSprites = pictures };
    }

    internal sealed class PackFile
    {
        public List<string?> PackSprites { get; set; } = [];
    }
}
