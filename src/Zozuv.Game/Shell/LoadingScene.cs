using System.Collections;
using System.Globalization;
using System.Runtime.CompilerServices;
using Zozuv.Engine.Core;
using Zozuv.Engine.Hosting;
using Zozuv.Engine.UI;

namespace Zozuv.Game.Shell;

/// <summary>The small "Loading" scene: a tip picture and a progress bar with its percentage while another engine
/// scene (the main one after a cloud restore) is loaded asynchronously; that scene replaces it when done.</summary>
public sealed class LoadingScene : Component
{
    public const string TipSpritePrefix = "BrimboTip";
    public const int TipCount = 3;

    public ScrollBar? ScrollBar;
    public Label? ValueText;
    public Sprite? LoadingTip;
    /// <summary>A little dog's face that trots along with the end of the bar.</summary>
    public Sprite? Runner;

    public SceneLoadOperation? ao;
    public bool doneLoadingScene;

    sealed class Next { public string Name = ""; }
    static readonly ConditionalWeakTable<GameHost, Next> NextByHost = new();

    /// <summary>The engine scene to load (empty: none), kept per running host.</summary>
    public static string NextScene
    {
        get => NextByHost.GetOrCreateValue(GameHost.RequireCurrent()).Name;
        set => NextByHost.GetOrCreateValue(GameHost.RequireCurrent()).Name = value ?? "";
    }

    /// <summary>An empty name does nothing; otherwise the loading scene replaces the current one and loads it.</summary>
    public static void LoadScene(string name)
    {
        if (string.IsNullOrEmpty(name)) return;
        NextScene = name;
        GameHost.RequireCurrent().LoadScene(GameApp.LoadingSceneName);
    }

    // A scene switch happens at the end of a frame, before that frame is drawn: the frame this scene is built in
    // is its first, so its set-up runs as it wakes and the first picture drawn already shows the tip.
    protected override void Awake()
    {
        Host.Log.DebugEnabled = false;
        Show(0, "0%");
        doneLoadingScene = false;
        if (LoadingTip != null) LoadingTip.SpriteName = TipSpritePrefix + Host.Random.Next(1, TipCount + 1).ToString(CultureInfo.InvariantCulture);
        StartCoroutine(LoadAsyncScene());
    }

    IEnumerator LoadAsyncScene()
    {
        var next = NextScene;
        if (next.Length == 0) yield break; // nothing asked for: the scene stays
        ao = Host.LoadSceneAsync(next);
        yield return ao;
    }

    protected override void Update()
    {
        if (ao == null || doneLoadingScene) return;
        if (ao.IsDone)
        {
            Show(1f, "100%");
            doneLoadingScene = true;
            return;
        }
        var progress = ao.Progress;
        float percent = progress * 100f; // truncated in single precision, as the bar's own value
        Show(progress, ((int)percent).ToString(CultureInfo.InvariantCulture) + "%");
    }

    void Show(float size, string text)
    {
        if (ScrollBar != null)
        {
            ScrollBar.BarSize = size;
            if (Runner != null)
            {
                var inside = ScrollBar.Width - 2 * ScrollBar.Padding;
                var p = Runner.Transform.LocalPosition;
                Runner.Transform.LocalPosition = p with { X = -inside / 2f + inside * ScrollBar.BarSize };
            }
        }
        if (ValueText != null) ValueText.Text = text;
    }
}
