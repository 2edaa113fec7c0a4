namespace Zozuv.Game.Kit;

/// <summary>A pool filled up front with objects from a creation function; <see cref="pop"/> refills it with
/// another batch when empty. Objects taken are never given back. A pool of size 0 gives nothing.</summary>
public sealed class ObjectPool<T> where T : class
{
    public delegate T Func();

    public readonly int count;
    public readonly Func create_fn;
    public readonly Stack<T> objects = new();

    public ObjectPool(int count, Func fn)
    {
        this.count = Math.Max(0, count);
        create_fn = fn;
        Fill();
    }

    void Fill()
    {
        for (var i = 0; i < count; i++) objects.Push(create_fn());
    }

    public T? pop()
    {
        if (objects.Count == 0) Fill();
        return objects.Count > 0 ? objects.Pop() : null;
    }
}
