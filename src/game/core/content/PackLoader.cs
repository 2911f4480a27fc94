namespace Quibra.game;

/// <summary>Loads the built-in picture packs.</summary>
public static class PackLoader
{
    /// <summary>The pack, with its pictures already being decoded, or none when there is no such pack.</summary>
    public static PackCollection? LoadPack(int packId)
    {
        string json = BuiltInData.Text($"packCollection{packId}");
        if (json.Length == 0 || BuiltInData.Parse<PackFile>(json, nameof(PackLoader)) is not { } file)
            return null;

        // Nothing is released here: the renderer keeps a bounded number of pictures and drops those that are out of use.
        List<Picture> pictures = [.. file.PackSprites.Present().Select(code => new Picture(code))];
        pictures.ForEach(picture => picture.Prepare());
        return new PackCollection { PackID = packId, PackSprites = pictures };
    }

    private sealed class PackFile
    {
        public List<string?> PackSprites { get; init; } = [];
    }
}
