using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Render;

namespace Zozuv.Game.Scenes;

/// <summary>Building pieces the garden's and the hub's assemblies share.</summary>
static class WorldSprites
{
    /// <summary>A world sprite of <paramref name="size"/> at the world point <paramref name="at"/>, drawn in <paramref name="order"/>.</summary>
    internal static SpriteRenderer WorldSprite(Transform parent, string name, string sprite, Vector3 at, Vector2 size, int order)
    {
        var s = new GameObject(name, parent).AddComponent<SpriteRenderer>();
        s.SpriteName = sprite;
        s.Size = size;
        s.SortingOrder = order;
        s.Transform.Position = at;
        return s;
    }
}
