using Zozuv.Engine.Core;
using Zozuv.Game.Data;

namespace Zozuv.Game.Shell;

/// <summary>The first-run opening. Its picture story arrives later; for now a title card that a tap ends.</summary>
public sealed class LogoScene : Component, Engine.Input.IPointerHandler
{
    public ZVSceneManager? MySceneManager;
    public GameData? MyGameData;

    public void Init(ZVSceneManager manager, GameData? data)
    {
        MySceneManager = manager;
        MyGameData = data;
        SecurityPrefs.SetInt("dhvmsld", 1);
    }

    public void OnPointerUpAsButton()
    {
        if (MySceneManager == null || MySceneManager.IsFading) return;
        SecurityPrefs.Save();
        MySceneManager.ShowMainScene();
    }
}
