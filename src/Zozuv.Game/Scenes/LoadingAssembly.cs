using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Render;
using Zozuv.Engine.UI;
using Zozuv.Game.Shell;

namespace Zozuv.Game.Scenes;

/// <summary>Assembles "Loading": a full-screen backdrop, the tip picture in the middle, the progress bar under it
/// and the percentage under the bar. No words: the tips are pictures, so they read in every language.</summary>
public static class LoadingAssembly
{
    public const string Background = "loading_bg";
    public const int TipWidth = 600, TipHeight = 340, BarWidth = 560, BarHeight = 34;

    static readonly Color Night = Color.FromHex("#3b3560"), Cream = Color.FromHex("#fff4d6"),
        Honey = Color.FromHex("#f2b84b"), HoneyLight = Color.FromHex("#ffdc8f");

    public static void Build(Scene scene)
    {
        // Scripts see this screen until the next scene's own hooks replace these.
        scene.Host!.Automation.ScreenName = () => GameApp.LoadingSceneName;
        scene.Host.Automation.OpenWindows = () => [];
        var ui = new GameObject("LoadingUI", scene: scene).AddComponent<UIRoot>();
        var t = ui.Transform;
        UIBuild.Sprite(t, "Background", Background, 1136, 640, 0);
        var tip = UIBuild.Sprite(t, "Tip", "", TipWidth, TipHeight, 2, new Vector2(0, 62));

        var bar = UIBuild.Node(t, "Bar", new Vector2(0, -176)).AddComponent<ScrollBar>();
        bar.Width = BarWidth;
        bar.Height = BarHeight;
        bar.Depth = 3;
        bar.Color = Night;
        bar.ShadowColor = Night.WithAlpha(0.3f);
        bar.BarColor = Honey;
        bar.ShineColor = HoneyLight;
        bar.Padding = 6;

        var runner = UIBuild.Sprite(bar.Transform, "Runner", "dog-face", 58, 58, 4, new Vector2(-BarWidth / 2f, 4));

        var value = UIBuild.Label(t, "Value", "0%", 36, 240, 50, 4, new Vector2(0, -228), Cream);
        value.ShadowColor = Night.WithAlpha(0.55f);

        // Its set-up runs as it wakes, so its widgets are handed in first.
        new GameObject("LoadingScene", scene: scene).AddComponent(new LoadingScene { ScrollBar = bar, ValueText = value, LoadingTip = tip, Runner = runner });
    }
}
