namespace Zozuv.Game.Kit;

/// <summary>The texts a counter shows for its values, each made once: a combo count, a bonus rate or a level
/// name comes back many times in a run, and a label given the same string lays out nothing again. One per
/// screen object (not shared between hosts or threads). Holds at most
/// <paramref name="capacity"/> values and starts over when full, so a counter that only climbs cannot grow it.</summary>
public sealed class TextsByValue(Func<long, string> make, int capacity = 256)
{
    readonly Dictionary<long, string> texts = new(capacity);

    public string this[long value]
    {
        get
        {
            if (texts.TryGetValue(value, out var text)) return text;
            if (texts.Count >= capacity) texts.Clear();
            return texts[value] = make(value);
        }
    }
}
