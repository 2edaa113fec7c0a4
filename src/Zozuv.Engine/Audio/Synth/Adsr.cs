namespace Zozuv.Engine.Audio.Synth;

/// <summary>
/// Attack, decay, sustain and release, in seconds (sustain is a level 0..1). Decay and release fall on a
/// curve rather than a line, which sounds more like a struck or plucked thing dying away.
/// </summary>
public readonly record struct Adsr(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>
    /// A struck sound: fast attack, then it dies away over about decay seconds whether the note is held or
    /// let go, so a tone only needs a short length to ring out.
    /// </summary>
    public static Adsr Pluck(double decay) => new(0.003, decay, 0, decay);

    /// <summary>Level at time t for a note held for gate seconds; zero once the release has run out.</summary>
    public double Level(double t, double gate)
    {
        if (t < 0) return 0;
        if (t < gate) return Held(t);
        if (Release <= 0) return 0;
        double x = (t - gate) / Release;
        if (x >= 1) return 0;
        double fall = 1 - x;
        return Held(gate) * fall * fall;
    }

    private double Held(double t)
    {
        double attack = Math.Max(Attack, 0.001);
        if (t < attack) return t / attack;
        t -= attack;
        if (Decay <= 0 || t >= Decay) return Sustain;
        double fall = 1 - t / Decay;
        return Sustain + (1 - Sustain) * fall * fall;
    }
}
