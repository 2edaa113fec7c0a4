using Zozuv.Engine.Core;
using Zozuv.Engine.Hosting;
using Zozuv.Engine.UI;
using Zozuv.Game.Data;

namespace Zozuv.Game.Shell;

/// <summary>Tells the player, with a toast over whatever screen is up, that progress could not be saved. It
/// speaks once for a run of failed saves: every save of a read-only or full disk fails, and one word is enough;
/// after a save goes through again, the next failure is told again. Made on the first failure, on an object
/// of its own that survives scene loads.</summary>
public sealed class SaveFailedNotice : Component
{
    public const string ObjectName = "SaveFailedNotice";
    /// <summary>"Your progress could not be saved."</summary>
    public const int TextId = 9450;
    const string Fallback = "Your progress could not be saved.";

    Toast? toast;
    bool told;

    public Toast? Toast => toast;

    static SaveFailedNotice? Existing(GameHost host) => host.PersistentScene.Find(ObjectName)?.GetComponent<SaveFailedNotice>();

    /// <summary>A save has failed: shows the toast unless this run of failures was already told.</summary>
    public static void Failed(GameHost host)
    {
        var notice = Existing(host) ?? Make(host);
        if (notice.told) return;
        notice.told = true;
        var data = host.ActiveScene.Find("GameData")?.GetComponent<GameData>();
        var text = data?.GetLocaleText(SecurityPrefs.GetInt(StoreKeys.Language, 0), TextId);
        notice.toast?.Show(string.IsNullOrEmpty(text) ? Fallback : text);
    }

    /// <summary>A save went through: the next failure is worth telling.</summary>
    public static void Saved(GameHost host)
    {
        if (Existing(host) is { } notice) notice.told = false;
    }

    static SaveFailedNotice Make(GameHost host)
    {
        var root = UIBuild.Root(ObjectName);
        // Above every screen and its windows, below nothing the player must reach.
        root.RootPanel.Depth = 950;
        host.DontDestroyOnLoad(root.GameObject);
        var notice = root.GameObject.AddComponent<SaveFailedNotice>();
        notice.toast = Toast.Build(root.Transform);
        return notice;
    }
}
