using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Hosting;
using Zozuv.Engine.Render;
using Zozuv.Engine.Tweens;
using Zozuv.Engine.UI;
using Zozuv.Game.Data;

namespace Zozuv.Game.Shell;

/// <summary>Tells the player, with a short message near the top of whatever screen is up, that progress could
/// not be saved. It speaks once for a run of failed saves: every save of a read-only or full disk fails, and
/// one word is enough; after a save goes through again, the next failure is told again. Made on the first
/// failure, on an object of its own that survives scene loads. The message slides in, starts fading after
/// <see cref="FadeStart"/> s and is hidden at <see cref="Hidden"/> s, on the real clock (a paused run shows it too).</summary>
public sealed class SaveFailedNotice : Component
{
    public const string ObjectName = "SaveFailedNotice";
    /// <summary>"Your progress could not be saved."</summary>
    public const int TextId = 9450;
    public const float FadeStart = 2.7f, Hidden = 3f;
    const string Fallback = "Your progress could not be saved.";

    Panel? panel;
    Label? label;
    bool told;

    /// <summary>The message shown, and whether it is up.</summary>
    public string Text => label?.Text ?? "";
    public bool Showing => panel != null && panel.GameObject.ActiveInHierarchy;

    static SaveFailedNotice? Existing(GameHost host) => host.PersistentScene.Find(ObjectName)?.GetComponent<SaveFailedNotice>();

    /// <summary>A save has failed: shows the message unless this run of failures was already told.</summary>
    public static void Failed(GameHost host)
    {
        var notice = Existing(host) ?? Make(host);
        if (notice.told) return;
        notice.told = true;
        var data = host.ActiveScene.Find("GameData")?.GetComponent<GameData>();
        var text = data?.GetLocaleText(SecurityPrefs.GetInt(StoreKeys.Language, 0), TextId);
        notice.Show(string.IsNullOrEmpty(text) ? Fallback : text);
    }

    /// <summary>A save went through: the next failure is worth telling.</summary>
    public static void Saved(GameHost host)
    {
        if (Existing(host) is { } notice) notice.told = false;
    }

    static SaveFailedNotice Make(GameHost host)
    {
        var root = UIBuild.Root(ObjectName);
        // Above every screen and its windows.
        root.RootPanel.Depth = 950;
        host.DontDestroyOnLoad(root.GameObject);
        var notice = root.GameObject.AddComponent<SaveFailedNotice>();
        var p = UIBuild.Panel(root.Transform, "Message", 800, new Vector2(0, 220));
        UIBuild.Rect(p.Transform, "Back", 620, 64, Color.FromHex("#3b3560").WithAlpha(0.9f));
        notice.panel = p;
        notice.label = UIBuild.Label(p.Transform, "Text", "", 28, 600, 56, 1, color: Color.FromHex("#fff4d6"));
        p.GameObject.SetActive(false);
        return notice;
    }

    void Show(string text)
    {
        if (panel == null || label == null) return;
        var p = panel;
        label.Text = text;
        Tween.Kill(this);
        p.GameObject.SetActive(true);
        p.Alpha = 0;
        p.Transform.LocalPosition = new Vector3(0, 250, 0);
        Tween.Sequence(this)
            .Append(Tween.Float(0, 1, 0.2f, a => p.Alpha = a))
            .Join(Tween.MoveLocalY(p.Transform, 220, 0.2f))
            .AppendInterval(FadeStart - 0.2f)
            .Append(Tween.Float(1, 0, Hidden - FadeStart, a => p.Alpha = a))
            .SetRealTime()
            .OnComplete(() => p.GameObject.SetActive(false));
    }
}
