using Zozuv.Engine.Core;
using Zozuv.Game.Data;
using Zozuv.Game.Shell;

namespace Zozuv.Game.Hub;

/// <summary>The hub screen's shared service object: locale texts and the way into a run. The full hub (shop,
/// quests, windows) arrives later; until then it is a title screen that starts a run on a tap.</summary>
public sealed class MainScene : Component, Engine.Input.IPointerHandler
{
    public GameData? MyGameData;
    public ZVSceneManager? MySceneManager;
    public SoundManager? MySoundManager;
    public Toast? MyToast;
    /// <summary>Starts a run in the given game mode; the stage hands this in.</summary>
    public Action<int>? StartRun;

    public int LangCode => SecurityPrefs.GetInt(StoreKeys.Language, 0);

    public string GetLocaleText(int id) => MyGameData?.GetLocaleText(LangCode, id) ?? "";

    public void InitMain()
    {
        Host.Clock.TimeScale = 1f;
        MySoundManager?.PlayBGM(1, 0.4f);
    }

    /// <summary>Shows a toast with a text.</summary>
    public void OnClickShowAlram(string text) => MyToast?.Show(text);

    protected override void Update()
    {
        if (!GPManager.TakeBackPress()) return;
        if (MySceneManager?.IsFading == true) return;
        if (!AndroidSystemControl.QuitByBackButton()) OnClickShowAlram(GetLocaleText(235));
    }

    public void OnPointerUpAsButton()
    {
        if (MySceneManager == null || MySceneManager.IsFading) return;
        if (StartRun != null) StartRun(0);
    }
}
