namespace Quibra.Generator;

/// <summary>Writes the music and the four effects, which are in the music's key.</summary>
public static class SoundFiles
{
    // One effect plays at a time, so the loudest effect and the music together stay below full scale.
    private const double MUSIC_PEAK = 0.28;

    public static void Write(string folder)
    {
        Save("music", MUSIC_PEAK, Music.Compose());
        Save("click", 0.3, new Track(0.07).Play(0, Note.Marimba(79, 0.07)));
        Save("select", 0.4, new Track(0.14).Play(0, Note.Bubble(67, 76, 0.14)));
        Save("match", 0.5, new Track(0.8)
            .Play(0, Note.Marimba(72, 0.3), 0.7)
            .Play(0.05, Note.Chime(76, 0.45), 0.7)
            .Play(0.1, Note.Chime(79, 0.55), 0.8)
            .Play(0.15, Note.Chime(84, 0.65)));
        Save("wrong", 0.45, new Track(0.42)
            .Play(0, Note.Marimba(62, 0.2), 0.9)
            .Play(0.12, Note.Marimba(57, 0.3)));

        void Save(string name, double peak, Track track) => track.Save(Path.Combine(folder, name + ".wav"), peak);
    }
}
