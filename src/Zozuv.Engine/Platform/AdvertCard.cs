using System.Globalization;
using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Hosting;
using Zozuv.Engine.Render;
using Zozuv.Engine.UI;

namespace Zozuv.Engine.Platform;

/// <summary>The desktop's rewarded advert: a card over the game with a countdown and a close button, in the
/// player's language. Watching to the end answers Finished, closing early Skipped; showing with nothing
/// loaded answers Failed. Told to finish or skip, the card closes itself (at the end, or after
/// <see cref="SkipAfter"/>). It counts real time, so it plays while the game is paused.</summary>
public sealed class AdvertCardService(ServiceLog log) : OneShotAdverts(log)
{
    public const float Length = 5f, SkipAfter = 1f;

    protected override bool CanPlay => GameHost.Current != null;

    protected override void Play(Action<AdShowResult> finished) =>
        AdvertCard.Open(GameHost.RequireCurrent(), finished, CurrentTexts, Outcome);
}

/// <summary>The card itself, on its own UI root above every screen.</summary>
public sealed class AdvertCard : Component
{
    float left = AdvertCardService.Length, shown;
    Action<AdShowResult>? done;
    Label? count;
    AdvertTexts texts = AdvertTexts.English;
    AdvertOutcome outcome;

    public static void Open(GameHost host, Action<AdShowResult> done, AdvertTexts? texts = null, AdvertOutcome outcome = AdvertOutcome.Player)
    {
        texts ??= AdvertTexts.English;
        var card = ServiceCard.Open(host, "AdvertCard", texts.Title, "advert").AddComponent<AdvertCard>();
        card.done = done;
        card.texts = texts;
        card.outcome = outcome;
        card.count = UIBuild.Label(card.Transform, "Countdown", "", 30, 540, 50, depth: 2, at: new Vector2(0, -62), color: ServiceCard.Ink);
        ServiceCard.CloseButton(card.Transform, card.Close, texts.Close);
        card.Refresh();
    }

    void Refresh()
    {
        if (count == null) return;
        count.Text = left > 0
            ? string.Format(CultureInfo.InvariantCulture, texts.Countdown, MathF.Ceiling(left).ToString("0", CultureInfo.InvariantCulture))
            : texts.Earned;
    }

    protected internal override void Update()
    {
        var dt = Host.Clock.UnscaledDeltaTime;
        shown += dt;
        if (outcome == AdvertOutcome.Skip && shown >= AdvertCardService.SkipAfter) { Close(); return; }
        if (left <= 0) return;
        left -= dt;
        Refresh();
        if (left <= 0 && outcome == AdvertOutcome.Finish) Close();
    }

    public void Close()
    {
        var d = done;
        done = null;
        if (d == null) return;
        GameObject.Destroy(GameObject);
        d.Invoke(left <= 0 ? AdShowResult.Finished : AdShowResult.Skipped);
    }
}

/// <summary>The look shared by the desktop's service cards (advert, achievements, leaderboards): a shaded
/// screen that swallows taps, a card, a title and a picture.</summary>
public static class ServiceCard
{
    public static readonly Color Ink = Color.FromHex("#3b3560");

    public static GameObject Open(GameHost host, string name, string title, string? picture)
    {
        var root = new GameObject(name, scene: host.PersistentScene).AddComponent<UIRoot>();
        root.RootPanel.Depth = 5000;
        UIBuild.Rect(root.Transform, "Shade", 1136, 640, Color.Black.WithAlpha(0.7f)).BlocksInput = true;
        // The window art's header band holds the title; what the card shows sits in its cream panel below.
        UIBuild.Sprite(root.Transform, "Card", "kit_window", 640, 440, depth: 1);
        if (picture != null) UIBuild.Sprite(root.Transform, "Picture", picture, 130, 130, depth: 2, at: new Vector2(0, 40));
        UIBuild.Label(root.Transform, "Title", title, 40, 560, 60, depth: 2, at: new Vector2(0, 165), color: Color.FromHex("#fff4d6"));
        return root.GameObject;
    }

    public static void CloseButton(Transform card, Action onClick, string caption = "Close")
    {
        var close = UIBuild.Sprite(card, "Close", "kit_button_berry", 220, 70, depth: 2, at: new Vector2(0, -140));
        close.GameObject.AddComponent<Button>().AddOnClick(onClick);
        UIBuild.Label(close.Transform, "Label", caption, 28, 190, 50, depth: 3, color: Color.FromHex("#fff4d6"));
    }

    /// <summary>A card listing lines of text (the local games profile's achievements or best scores, where a
    /// share went); <paramref name="closed"/> runs once the player closes it.</summary>
    public static void ShowList(GameHost host, string title, IReadOnlyList<string> lines, Action? closed = null)
    {
        var card = Open(host, "ServiceList", title, null);
        var text = lines.Count == 0 ? "Nothing yet." : string.Join("\n", lines.Take(8));
        var label = UIBuild.Label(card.Transform, "Lines", text, 24, 580, 260, depth: 2, at: new Vector2(0, 10), color: Ink);
        label.WrapWidth = 580;
        CloseButton(card.Transform, () =>
        {
            if (card.IsDestroyed) return;
            GameObject.Destroy(card);
            closed?.Invoke();
        });
    }
}
