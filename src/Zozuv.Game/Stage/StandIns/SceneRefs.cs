namespace Zozuv.Game.Stage.StandIns;

/// <summary>Stand-in for the shell's shared references handed to each screen's assembly.</summary>
public sealed class SceneRefs
{
    public GameData? MyGameData;
    public SoundManager? MySoundManager;
    /// <summary>The scene switcher's hub show, until the switcher itself lands.</summary>
    public Action? ShowMainScene;
}
