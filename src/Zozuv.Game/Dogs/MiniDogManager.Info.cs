using System.Globalization;
using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Render;
using Zozuv.Engine.UI;

namespace Zozuv.Game.Data;

// The hub's info window: the played big dog's power and the little dogs' combined abilities with nothing
// selected, or the selected little dog's level, exp, ability, milk, fusion and looks.
public partial class MiniDogManager
{
    /// <summary>Where the open info window rests (UI x); it slides in from 500 units further left.</summary>
    public float InfoWindowRestX = -318;

    public GameObject? InfoWindow;
    /// <summary>The hub's button that opens the info window; hidden with the button bar during the get-dog event.</summary>
    public GameObject? InfoWindowButton;
    public GameObject? InfoWindowIcon, InfoWindowNameText, InfoWindowLvText, InfoWindowLvMaxText, InfoWindowMiniDog,
        InfoWindowLvScrollBar, InfoWindowLvScrollBarText, InfoWindowAbilityTitleText, InfoWindowAbilityDescText,
        InfoWindowGiveFoodText, InfoWindowGiveFoodAmountText, InfoWindowFusionText, InfoWindowNameChangeText,
        InfoWindowFusionBtn, InfoWindowFusionBackLight, InfoWindowMainDog;
    public readonly GameObject?[] InfoWindowMainDogAbilityTitleText = new GameObject?[5];
    public readonly GameObject?[] InfoWindowMainDogAbilityDescText = new GameObject?[5];
    public GameObject? InfoWindowMainDogFusionIcon, InfoWindowMainDogFusionText, InfoWindowMainDogFusionBackLight;

    public Sprite? InfoWindowIconCache;
    public Label? InfoWindowNameTextCache, InfoWindowLvTextCache, InfoWindowLvMaxTextCache, InfoWindowLvScrollBarTextCache,
        InfoWindowAbilityTitleTextCache, InfoWindowAbilityDescTextCache, InfoWindowGiveFoodTextCache,
        InfoWindowGiveFoodAmountTextCache, InfoWindowFusionTextCache, InfoWindowNameChangeTextCache;
    public LevelBar? InfoWindowLvScrollBarCache;
    public readonly Label?[] InfoWindowMainDogAbilityTitleTextCache = new Label?[5];
    public readonly Label?[] InfoWindowMainDogAbilityDescTextCache = new Label?[5];

    /// <summary>The look button's caption (a text of the yard's own: the hub uses 396 for its sale label).</summary>
    public const int TextLooks = 9302;

    public static readonly Color BackLightYellow = new(1, 0.87f, 0.55f, 0), BackLightBlue = new(0.36f, 1, 0.95f, 1);

    static T? Of<T>(GameObject? go) where T : class => go?.GetComponent<T>();

    void CacheInfoWindow()
    {
        InfoWindowIconCache = Of<Sprite>(InfoWindowIcon);
        InfoWindowNameTextCache = Of<Label>(InfoWindowNameText);
        InfoWindowLvTextCache = Of<Label>(InfoWindowLvText);
        InfoWindowLvMaxTextCache = Of<Label>(InfoWindowLvMaxText);
        InfoWindowLvScrollBarCache = Of<LevelBar>(InfoWindowLvScrollBar);
        InfoWindowLvScrollBarTextCache = Of<Label>(InfoWindowLvScrollBarText);
        InfoWindowAbilityTitleTextCache = Of<Label>(InfoWindowAbilityTitleText);
        InfoWindowAbilityDescTextCache = Of<Label>(InfoWindowAbilityDescText);
        InfoWindowGiveFoodTextCache = Of<Label>(InfoWindowGiveFoodText);
        InfoWindowGiveFoodAmountTextCache = Of<Label>(InfoWindowGiveFoodAmountText);
        InfoWindowFusionTextCache = Of<Label>(InfoWindowFusionText);
        InfoWindowNameChangeTextCache = Of<Label>(InfoWindowNameChangeText);
        for (var i = 0; i < 5; i++)
        {
            InfoWindowMainDogAbilityTitleTextCache[i] = Of<Label>(InfoWindowMainDogAbilityTitleText[i]);
            InfoWindowMainDogAbilityDescTextCache[i] = Of<Label>(InfoWindowMainDogAbilityDescText[i]);
        }
        CacheAvatarPanel();
    }

    string Text(int id) => MyMainScene?.GetLocaleText(id) ?? "";
    static string F(float v, int decimals) => v.ToString("F" + decimals, CultureInfo.InvariantCulture);
    static string N(int v) => v.ToString(CultureInfo.InvariantCulture);
    public static string IconName(int id) => "MiniDogIcon_" + id.ToString("00", CultureInfo.InvariantCulture);

    static void SetText(Label? l, string text) { if (l != null) l.Text = text; }
    static void SetActive(GameObject? go, bool on) => go?.SetActive(on);

    public static void SetButtonSprite(GameObject? TargetBtn, string SpriteName)
    {
        var s = Of<Sprite>(TargetBtn);
        if (s != null) s.SpriteName = SpriteName;
    }

    public void UpdateMiniDogInfo()
    {
        if (MyMainScene?.MyGameData is not { } data) return;
        var s = CurrentSelectMiniDogID;
        if (s < 0)
        {
            DrawBigDogPanel(data);
            return;
        }
        SetActive(InfoWindowMainDog, false);
        SetActive(InfoWindowMiniDog, true);
        SetActive(InfoWindowLvMaxText, true);
        SetActive(InfoWindowLvScrollBar, true);
        var record = GetMiniDogData(s, data);
        if (record != null) DrawLittleDogPanel(s, record, data);
        SetActive(SelectCircle, true);
        SetText(Of<Label>(AvatarChangeBtnText), Text(TextLooks));
        UpdateAvatarPanel();
    }

    void DrawBigDogPanel(GameData data)
    {
        var d = SecurityPrefs.GetInt(StoreKeys.PlayedDog, 0);
        SetActive(InfoWindowMainDog, true);
        SetActive(InfoWindowMiniDog, false);
        SetActive(InfoWindowLvMaxText, false);
        SetActive(InfoWindowLvScrollBar, false);
        if (InfoWindowIconCache != null) InfoWindowIconCache.SpriteName = d != 0 ? "fusion_lack" : "fusion_lucky";
        SetText(InfoWindowNameTextCache, Text(d != 0 ? 131 : 130));
        SetText(InfoWindowLvTextCache, "Power Lv " + N(SecurityPrefs.GetInt(d != 0 ? StoreKeys.LackPowerLevel : StoreKeys.LuckyPowerLevel, 1)));

        var rows = BigDogAbilityRows(data, d, Text);
        for (var i = 0; i < rows.Length; i++)
        {
            SetText(InfoWindowMainDogAbilityTitleTextCache[i], Text(rows[i].Title));
            SetText(InfoWindowMainDogAbilityDescTextCache[i], rows[i].Value);
        }

        var f = GetFusionMiniDogIdx(d);
        SetActive(InfoWindowMainDogFusionIcon, f >= 0);
        SetActive(InfoWindowMainDogFusionText, f >= 0);
        SetButtonSprite(InfoWindowMainDogFusionIcon, f >= 0 ? IconName(f) : "fusion");
        if (f >= 0) SetText(Of<Label>(InfoWindowMainDogFusionText), Text(394));
        SetActive(SelectCircle, false);
    }

    /// <summary>The five ability rows of a big dog (title text, value): its kick range and the little dogs'
    /// combined coin, combo, critical-zone and slower-ghost bonuses. The dog window shows the same rows.</summary>
    public static (int Title, string Value)[] BigDogAbilityRows(GameData data, int bigDog, Func<int, string> text)
    {
        var p = GetDogPower(data, bigDog);
        float T(int a) => GetTotalMiniDogAbility(a, data);
        return
        [
            (400, F(p * 0.8f, 0) + " ~ " + F(p * (T(4) * 0.001f + 2.2f), 0)),
            (402, "+" + F(T(2) * 0.1f, 1) + " %"),
            (405, "+" + F(T(5) * 0.1f, 1) + " %"),
            (403, "+" + F(T(3) * 0.1f, 1) + " %"),
            (401, "+" + F(T(1) * 0.001f, 2) + " " + text(325)),
        ];
    }

    /// <summary>A little dog's level texts: "Lv L", then "MAX" with a full bar at its cap, else "/ cap" with
    /// the bar at exp / need and its percentage.</summary>
    public static (string Level, string Max, float Bar, string Percent) LevelTexts(int id, GameData.MiniDogAbilityData record, GameData data)
    {
        var level = GetMiniDogLevel(id);
        var max = GetMiniDogMaxLevel(id);
        if (max == level) return ("Lv " + N(level), "MAX", 1, "100%");
        var size = (float)GetMiniDogExp(id) / GetNeedExp(level, record, data);
        size = float.IsFinite(size) ? Math.Clamp(size, 0, 1) : 0;
        return ("Lv " + N(level), "/ " + N(max), size, F(size * 100, 1) + "%");
    }

    /// <summary>A little dog's ability as shown: seconds for the slower ghosts, a percentage for the others.</summary>
    public static string AbilityValueText(int id, GameData.MiniDogAbilityData record, Func<int, string> text)
    {
        var v = GetMiniDogAbilityValue(id, record);
        return record.Ability == 1 ? "+" + F(v * 0.001f, 2) + " " + text(325) : "+" + F(v * 0.1f, 1) + " %";
    }

    /// <summary>A little dog's fusion button: "Fused" with the big dog's mark and a blue light when it is fused,
    /// "Fuse" with a yellow light otherwise.</summary>
    public static (int Text, string Sprite, Color Light) FusionState(int id) =>
        SecurityPrefs.GetInt(StoreKeys.LuckyFusedMiniDog, -1) == id ? (394, "fusion_lucky", BackLightBlue)
        : SecurityPrefs.GetInt(StoreKeys.LackFusedMiniDog, -1) == id ? (394, "fusion_lack", BackLightBlue)
        : (392, "fusion", BackLightYellow);

    void DrawLittleDogPanel(int s, GameData.MiniDogAbilityData record, GameData data)
    {
        if (InfoWindowIconCache != null) InfoWindowIconCache.SpriteName = IconName(s);
        SetText(InfoWindowNameTextCache, GetDogName(s, Text));
        var lv = LevelTexts(s, record, data);
        SetText(InfoWindowLvTextCache, lv.Level);
        SetText(InfoWindowLvMaxTextCache, lv.Max);
        PlaceLevelMax();
        if (InfoWindowLvScrollBarCache != null) InfoWindowLvScrollBarCache.Size = lv.Bar;
        SetText(InfoWindowLvScrollBarTextCache, lv.Percent);
        SetText(InfoWindowAbilityTitleTextCache, Text(400 + record.Ability));
        if (record.Ability is >= 0 and <= 5) SetText(InfoWindowAbilityDescTextCache, AbilityValueText(s, record, Text));

        SetText(InfoWindowGiveFoodTextCache, Text(391));
        SetText(InfoWindowGiveFoodAmountTextCache, N(SecurityPrefs.GetInt(StoreKeys.Milk, 0)));

        var (text, sprite, light) = FusionState(s);
        SetText(InfoWindowFusionTextCache, Text(text));
        SetButtonSprite(InfoWindowFusionBtn, sprite);
        var back = Of<TweenColor>(InfoWindowFusionBackLight);
        if (back != null) { back.From = light; back.To = light; }
        var backSprite = Of<Widget>(InfoWindowFusionBackLight);
        if (backSprite != null) backSprite.Color = light;
        SetText(InfoWindowNameChangeTextCache, Text(393));
    }

    /// <summary>The gap between "Lv L" and "/ M", as a space would leave.</summary>
    const float LevelMaxGap = 8;

    /// <summary>Stands "/ M" just after "Lv L", however wide the level is drawn, so the two read as one figure.</summary>
    void PlaceLevelMax()
    {
        if (InfoWindowLvTextCache is not { } lv || InfoWindowLvMaxTextCache is not { } max) return;
        var left = lv.Transform.LocalPosition.X + lv.LocalRect.Min.X;
        var at = max.Transform.LocalPosition;
        max.Transform.LocalPosition = at with { X = left + lv.Lines.Width + LevelMaxGap - max.LocalRect.Min.X };
    }

    public void ShowInfoWindow()
    {
        if (MyMainScene == null || MyMainScene.IsUIWindowActivated() || InfoWindow == null) return;
        UpdateMiniDogInfo();
        if (InfoWindow.ActiveSelf) return;
        var tp = InfoWindow.GetComponent<TweenPosition>();
        if (tp != null)
        {
            var y = tp.To.Y;
            tp.From = new Vector3(InfoWindowRestX - 500, y, 0);
            tp.To = new Vector3(InfoWindowRestX, y, 0);
            tp.ClearOnFinished();
            tp.PlayForward();
        }
        InfoWindow.SetActive(true);
    }

    public void CloseInfoWindow()
    {
        if (InfoWindow == null || !InfoWindow.ActiveSelf) return;
        var tp = InfoWindow.GetComponent<TweenPosition>();
        if (tp == null) return;
        tp.PlayReverse();
        tp.SetOnFinished(HideInfoWindow);
    }

    public void HideInfoWindow() => InfoWindow?.SetActive(false);

    /// <summary>True while the info window is shown (closing counts as closed).</summary>
    public bool IsInfoWindowOpen => InfoWindow != null && InfoWindow.ActiveInHierarchy &&
        InfoWindow.GetComponent<TweenPosition>()?.Direction != -1;
}

/// <summary>A bar that fills to <see cref="Size"/> (0 .. 1) of its full width.</summary>
public sealed class LevelBar : Component
{
    float size;
    public Widget? Fill;
    public int FullWidth = 100;

    public float Size
    {
        get => size;
        set
        {
            size = float.IsFinite(value) ? Math.Clamp(value, 0, 1) : 0;
            if (Fill == null) return;
            Fill.Width = Math.Max(1, (int)(FullWidth * size));
            var p = Fill.Transform.LocalPosition;
            Fill.Transform.LocalPosition = p with { X = -FullWidth / 2f + Fill.Width / 2f };
        }
    }
}
