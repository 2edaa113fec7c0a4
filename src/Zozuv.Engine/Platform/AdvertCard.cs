using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Hosting;
using Zozuv.Engine.Render;
using Zozuv.Engine.UI;

namespace Zozuv.Engine.Platform;

/// <summary>The desktop's rewarded advert: a card over the game with a countdown and a close button. Watching
/// to the end answers Finished, closing early Skipped; showing with nothing loaded answers Failed. It counts
/// real time, so it plays while the game is paused.</summary>
public sealed class AdvertCardService(ServiceLog log) : IAdvertService
{
    public const float Length = 5f;
    bool loaded;

    public void Initialize(Action done) { log.Write("adverts", "initialize"); done(); }

    public void LoadRewarded(string unitId, Action<bool> done)
    {
        loaded = true;
        log.Write("adverts", "load", new { unit = unitId, ok = true });
        done(true);
    }

    public bool CanShow => loaded;

    public void ShowRewarded(Action<AdShowResult> done)
    {
        var host = GameHost.Current;
        if (!loaded || host == null) { log.Write("adverts", "show", new { result = "Failed" }); done(AdShowResult.Failed); return; }
        loaded = false;
        AdvertCard.Open(host, r =>
        {
            log.Write("adverts", "show", new { result = r.ToString() });
            done(r);
        });
    }
}

/// <summary>The card itself, on its own UI root above every screen.</summary>
public sealed class AdvertCard : Component
{
    float left = AdvertCardService.Length;
    Action<AdShowResult>? done;
    Label? count;

    public static void Open(GameHost host, Action<AdShowResult> done)
    {
        var root = new GameObject("AdvertCard", scene: host.PersistentScene).AddComponent<UIRoot>();
        root.RootPanel.Depth = 5000;
        var shade = UIBuild.Rect(root.Transform, "Shade", 1136, 640, Color.Black.WithAlpha(0.7f));
        shade.BlocksInput = true;
        UIBuild.Rect(root.Transform, "Card", 640, 380, Color.FromHex("#8fd3ff"), depth: 1);
        UIBuild.Sprite(root.Transform, "Picture", "advert", 150, 150, depth: 2, at: new Vector2(0, 60));
        UIBuild.Label(root.Transform, "Title", "Advert", 40, 600, 60, depth: 2, at: new Vector2(0, 150), color: Color.FromHex("#3b3560"));
        var card = root.GameObject.AddComponent<AdvertCard>();
        card.done = done;
        card.count = UIBuild.Label(root.Transform, "Countdown", "", 30, 600, 50, depth: 2, at: new Vector2(0, -60), color: Color.FromHex("#3b3560"));
        var close = UIBuild.Rect(root.Transform, "Close", 200, 60, Color.FromHex("#e8577a"), depth: 2, at: new Vector2(0, -140));
        close.GameObject.AddComponent<Button>().AddOnClick(card.Close);
        UIBuild.Label(close.Transform, "Label", "Close", 28, 190, 50, depth: 3, color: Color.FromHex("#fff4d6"));
        card.Refresh();
    }

    void Refresh() { if (count != null) count.Text = left > 0 ? $"Reward in {MathF.Ceiling(left):0} s" : "Reward earned!"; }

    protected internal override void Update()
    {
        if (left <= 0) return;
        left -= Host.Clock.UnscaledDeltaTime;
        Refresh();
    }

    public void Close()
    {
        var d = done;
        done = null;
        GameObject.Destroy(GameObject);
        d?.Invoke(left <= 0 ? AdShowResult.Finished : AdShowResult.Skipped);
    }
}
