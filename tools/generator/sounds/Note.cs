namespace Quibra.Generator;

/// <summary>
/// One sound of an instrument. Pitches are MIDI numbers: 60 is middle C. Every note starts and ends in silence.
/// </summary>
internal sealed record Note(double Seconds, double Attack, double Release, Func<double, double> Wave)
{
    /// <summary>A wooden bar: round, with a brief knock two octaves up.</summary>
    public static Note Marimba(int pitch, double seconds) =>
        Struck(pitch, seconds, 0.002, (1, 1, 1), (4, 0.22, 3.5), (9.2, 0.03, 8));

    /// <summary>A music box's tine: clear and ringing.</summary>
    public static Note Chime(int pitch, double seconds) =>
        Struck(pitch, seconds, 0.004, (1, 1, 1), (2, 0.22, 1.6), (3, 0.06, 2.5), (5.4, 0.015, 7));

    /// <summary>A soft electric piano, with overtones enough to be heard on small speakers.</summary>
    public static Note Keys(int pitch, double seconds) =>
        Struck(pitch, seconds, 0.012, (1, 1, 1), (2, 0.4, 1.4), (3, 0.14, 2), (4, 0.05, 3));

    /// <summary>Two slightly mistuned voices that swell and fade.</summary>
    public static Note Pad(int pitch, double seconds)
    {
        double hertz = Hertz(pitch);
        return new Note(seconds, seconds * 0.3, seconds * 0.4, t =>
            Sine(hertz * t) + 0.4 * Sine(hertz * 1.003 * t) + 0.12 * Sine(hertz * 2 * t));
    }

    /// <summary>A bubble that glides quickly from one pitch to another.</summary>
    public static Note Bubble(int fromPitch, int toPitch, double seconds)
    {
        double from = Hertz(fromPitch), to = Hertz(toPitch), glide = seconds / 6;
        return new Note(seconds, 0.003, seconds / 3, t =>
            Sine(to * t + (from - to) * glide * (1 - Math.Exp(-t / glide))) * Math.Exp(-4 * t / seconds));
    }

    public double At(double t) => Wave(t) * Ramp(t / Attack) * Ramp((Seconds - t) / Release);

    private static Note Struck(
        int pitch, double seconds, double attack, params (double Ratio, double Gain, double Damping)[] partials)
    {
        double hertz = Hertz(pitch);
        return new Note(seconds, attack, seconds / 4, t => partials.Sum(partial =>
            partial.Gain * Sine(hertz * partial.Ratio * t) * Math.Exp(-4.5 * partial.Damping * t / seconds)));
    }

    private static double Hertz(int pitch) => 440 * Math.Pow(2, (pitch - 69) / 12.0);

    private static double Sine(double cycles) => Math.Sin(Math.Tau * cycles);

    private static double Ramp(double share) => share >= 1 ? 1 : 0.5 - 0.5 * Math.Cos(Math.PI * share);
}
