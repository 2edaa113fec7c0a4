using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Render;
using Zozuv.Engine.UI;
using Zozuv.Game.Data;

namespace Zozuv.Game.Shell;

/// <summary>The developer menu of --dev: a corner button that opens a list of resets and tool screens. It is a
/// testing tool, not part of the game: it never changes a rule.</summary>
public sealed class DevMenu : Component
{
    readonly List<(string Caption, Action Run)> entries = new();
    GameObject? list;
    GameObject? screen, closeButton;

    /// <summary>The lowest panel depth a tool screen's own panels use.</summary>
    public const int ScreenDepth = 700;

    static readonly Color Ink = Color.FromHex("#fff4d6");
    static readonly Color Back = Color.FromHex("#3b3560").WithAlpha(0.92f);

    public static DevMenu Build(Scene scene)
    {
        var root = UIBuild.Root("DevMenu");
        root.RootPanel.Depth = 900;
        var menu = root.GameObject.AddComponent<DevMenu>();
        // A slim tab on the bottom edge's middle, below every window's frame and the shop's list, where no screen
        // keeps a button or a counter, so screenshots taken with --dev show every screen as a player sees it.
        DevButton(root.Transform, "Toggle", "DEV", 64, new Vector2(0, -311), 1, menu.Toggle, 18);
        menu.AddEntry("Reset adverts", DevResets.ResetAD);
        menu.AddEntry("Reset first user", DevResets.OnClickResetFirstUser);
        menu.AddEntry("Reset kick power", DevResets.OnClickResetLuckyPower);
        menu.AddEntry("Reset everything", DevResets.ResetAll);
        return menu;
    }

    static Button DevButton(Transform parent, string name, string caption, int width, Vector2 at, int depth, Action onClick, int height = 44)
    {
        var rect = UIBuild.Rect(parent, name, width, height, Back, depth, at);
        var button = rect.GameObject.AddComponent<Button>();
        button.AddOnClick(onClick);
        UIBuild.Label(rect.Transform, "Label", caption, Math.Min(22, height - 3), width - 12, height, depth + 1, color: Ink);
        return button;
    }

    public void AddEntry(string caption, Action run)
    {
        entries.Add((caption, run));
        if (list != null) { GameObject.DestroyImmediate(list); list = null; }
    }

    /// <summary>Adds an entry that shows a tool screen built under a fresh object; the menu closes it again.
    /// A screen that draws in the world goes without the shade, which would hide it.</summary>
    public void AddScreen(string caption, Action<Transform> build, bool shade = true) => AddEntry(caption, () =>
    {
        CloseScreen();
        // A root of its own, so the tool screen's panels layer by their own depths, under this menu.
        var screenRoot = UIBuild.Root("DevScreen");
        screenRoot.RootPanel.Depth = ScreenDepth;
        screen = screenRoot.GameObject;
        // A panel draws at its own depth whatever root holds it: the shade and the tool's panels sit over every
        // game screen (from ScreenDepth up), under this menu.
        var back = UIBuild.Panel(screen.Transform, "Shade", shade ? ScreenDepth - 1 : Panel.MinDepth);
        UIBuild.Rect(back.Transform, "Cream", 1136, 640, Color.FromHex("#fff4d6").WithAlpha(shade ? 1 : 0)).BlocksInput = true;
        build(screen.Transform);
        closeButton = DevButton(Transform, "Close", "Close", 120, new Vector2(-500, -294), 50, CloseScreen).GameObject;
    });

    public void CloseScreen()
    {
        if (screen != null) GameObject.Destroy(screen);
        if (closeButton != null) GameObject.Destroy(closeButton);
        screen = closeButton = null;
    }

    public void Toggle()
    {
        if (list != null) { list.SetActive(!list.ActiveSelf); return; }
        list = new GameObject("List", Transform);
        for (var i = 0; i < entries.Count; i++)
        {
            var (caption, run) = entries[i];
            DevButton(list.Transform, "Entry" + i, caption, 300, new Vector2(400, -244 + (entries.Count - 1 - i) * 50), 60, () => { list!.SetActive(false); run(); });
        }
    }
}
