using Zozuv.Engine.Core;
using Zozuv.Engine.Render;

namespace Zozuv.Game.Stage;

/// <summary>The result's trophy, switched to the played dog's at each fill: both dogs' trophies are named for
/// loading, so whichever a run ends with is ready when the window opens.</summary>
public sealed class ResultTrophy : Component, ISpriteSource
{
    public IReadOnlyList<string> Names = [];

    public void CollectSprites(ISet<string> into)
    {
        foreach (var n in Names) into.Add(n);
    }
}
