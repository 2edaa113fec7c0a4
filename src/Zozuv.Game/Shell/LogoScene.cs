using Zozuv.Engine.Core;
using Zozuv.Game.Data;

namespace Zozuv.Game.Shell;

/// <summary>The first-run opening. Its picture story arrives later; for now a title card that a tap ends.</summary>
public sealed class LogoScene : Component, Engine.Input.IPointerHandler
{
    public ZVSceneManager? MySceneManager;
    public GameData? MyGameData;
    public Toast? AlramWindow;
    public int LangCode;

    public void Init(ZVSceneManager manager, GameData? data)
    {
        MySceneManager = manager;
        MyGameData = data;
        manager.MySoundManager?.PlayBGM(0, 0.4f);
        SecurityPrefs.SetInt("dhvmsld", 1);
    }

    protected override void Update()
    {
        if (!GPManager.TakeBackPress()) return;
        if (!AndroidSystemControl.QuitByBackButton()) AlramWindow?.Show(MyGameData?.GetLocaleText(LangCode, 235) ?? "");
    }

    public void OnPointerUpAsButton()
    {
        if (MySceneManager == null || MySceneManager.IsFading) return;
        SecurityPrefs.Save();
        MySceneManager.ShowMainScene();
    }
}
