/*
 * Uses reflection to learn which frame methods a component type replaces, and caches the answer
 * per type for GameHost.RunPhase.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Zozuv.Engine.Core;

namespace Zozuv.Engine.Hosting;

/// <summary>Which per-frame methods a component type overrides, so the frame loop skips empty calls.</summary>
internal sealed record ComponentInfo(bool Update, bool Fixed, bool Late)
{
    static readonly ConcurrentDictionary<Type, ComponentInfo> Cache = new();

    public static ComponentInfo Of(Type t) => Cache.GetOrAdd(t, static type => new ComponentInfo(
        Overrides(type, "Update"), Overrides(type, "FixedUpdate"), Overrides(type, "LateUpdate")));

    /// <summary>
    /// The lookup finds the most derived version, so a declaring type of Component means nothing
    /// below it overrides the method.
    /// </summary>
    static bool Overrides(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
