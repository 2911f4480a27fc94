/*
 * Builds the loop as a Track in two passes over s_Bars: first the broken chords and the melody,
 * then, once the echo has been added, the bass and the held pads. Track.Play wraps whatever passes
 * the end round to the start, so the last bar rings on into the first. Sixteen bars of 3.2 seconds
 * make 51.2 seconds.
 */
namespace Quibra.Generator;

/// <summary>The background loop: sixteen slow bars in C major, a music box over broken chords.</summary>
internal static class Music
{
    private const double EIGHTH = 0.4;
    private const double BAR = 8 * EIGHTH;
    /// <summary>
    /// Marks an eighth on which no melody note starts; a note already sounding rings on.
    /// </summary>
    private const int REST = 0;

    // Each chord is its bass note and four voices.
    private static readonly int[] s_C = [48, 55, 60, 64, 67];
    private static readonly int[] s_Dm7 = [50, 57, 60, 62, 65];
    private static readonly int[] s_Em7 = [52, 55, 59, 62, 67];
    private static readonly int[] s_FMaj7 = [41, 53, 57, 60, 64];
    private static readonly int[] s_GAdd9 = [43, 55, 59, 62, 69];
    private static readonly int[] s_Am7 = [45, 57, 60, 64, 67];

    /// <summary>
    /// Each melody needs eight entries, as Compose indexes them from 0 to 7.
    /// </summary>
    private static readonly (int[] Chord, int[] Melody)[] s_Bars =
    [
        (s_C, [76, REST, REST, 79, REST, REST, 72, REST]),
        (s_Am7, [76, REST, 74, 72, REST, REST, REST, REST]),
        (s_FMaj7, [69, REST, REST, 72, REST, REST, 76, REST]),
        (s_GAdd9, [74, REST, REST, REST, REST, REST, REST, REST]),
        (s_C, [76, REST, REST, 79, REST, REST, 84, REST]),
        (s_Am7, [81, REST, 79, 76, REST, REST, REST, REST]),
        (s_Dm7, [77, REST, REST, 76, REST, REST, 74, REST]),
        (s_GAdd9, [74, REST, REST, REST, REST, REST, 79, REST]),
        (s_FMaj7, [81, REST, REST, REST, 84, REST, 81, REST]),
        (s_Em7, [79, REST, REST, 76, REST, REST, REST, REST]),
        (s_Dm7, [77, REST, REST, REST, 81, REST, 77, REST]),
        (s_Am7, [76, REST, REST, 72, REST, REST, REST, REST]),
        (s_FMaj7, [69, REST, 72, REST, 76, REST, 79, REST]),
        (s_GAdd9, [74, REST, REST, REST, 71, REST, 74, REST]),
        (s_C, [72, REST, REST, REST, REST, REST, REST, REST]),
        (s_GAdd9, [REST, REST, REST, REST, REST, REST, 74, REST]),
    ];

    // Which voice of the chord sounds on each eighth of a bar.
    private static readonly int[] s_Arpeggio = [1, 2, 3, 4, 3, 2, 3, 2];

    public static Track Compose()
    {
        var track = new Track(s_Bars.Length * BAR);
        foreach ((int bar, (int[] chord, int[] melody)) in s_Bars.Index())
        {
            for (int eighth = 0; eighth < 8; eighth++)
            {
                double start = bar * BAR + eighth * EIGHTH;
                // The arpeggio picks voices 1 to 4, never the bass at 0: s_C gives 55, 60, 64, 67,
                // 64, 60, 64, 60. Even eighths, counted from 0, are louder.
                track.Play(start, Note.Keys(chord[s_Arpeggio[eighth]], 1.5), eighth % 2 == 0 ? 0.3 : 0.22);
                if (melody[eighth] != REST)
                    track.Play(start, Note.Chime(melody[eighth], 2.6), 0.5);
            }
        }

        // The low and the held notes come after the echo, which would only blur them.
        track.Echo(1.5 * EIGHTH, 0.24, repeats: 3);
        foreach ((int bar, (int[] chord, _)) in s_Bars.Index())
        {
            // The bass lasts 1.4 bars, or 4.48 seconds, and so overlaps the next one.
            track.Play(bar * BAR, Note.Keys(chord[0], 1.4 * BAR), 0.45);
            // Skips the bass and the first voice, so s_C holds 60, 64 and 67.
            foreach (int voice in chord[2..])
                track.Play(bar * BAR, Note.Pad(voice, 1.25 * BAR), 0.055);
        }
        return track;
    }
}
