namespace Zozuv.Engine.Time;

/// <summary>What a routine may yield. Yielding null waits one frame; yielding another routine or an
/// IEnumerator waits for it to finish.</summary>
public abstract class Wait
{
    internal abstract bool Done(GameClock clock);
    internal virtual void Begin(GameClock clock) { }
}

public sealed class WaitForSeconds(float seconds) : Wait
{
    double until;
    internal override void Begin(GameClock clock) => until = clock.TimeD + seconds;
    internal override bool Done(GameClock clock) => clock.TimeD >= until - 1e-9;
}

public sealed class WaitForSecondsRealtime(float seconds) : Wait
{
    double until;
    internal override void Begin(GameClock clock) => until = clock.UnscaledTimeD + seconds;
    internal override bool Done(GameClock clock) => clock.UnscaledTimeD >= until - 1e-9;
}

public sealed class WaitUntil(Func<bool> condition) : Wait
{
    internal override bool Done(GameClock clock) => condition();
}

public sealed class WaitWhile(Func<bool> condition) : Wait
{
    internal override bool Done(GameClock clock) => !condition();
}
