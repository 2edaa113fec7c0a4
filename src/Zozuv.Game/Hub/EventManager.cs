using System.Globalization;
using Zozuv.Engine.Core;
using Zozuv.Engine.Render;
using Zozuv.Engine.UI;
using Zozuv.Game.Data;
using Zozuv.Game.Shell;

namespace Zozuv.Game.Hub;

/// <summary>The dated winter event: three login days that each unlock a reward (milk, gems, rubies) and an
/// event dungeon whose third clear unlocks look 40 for every little dog. The window's content and its rules;
/// the hub opens and closes the window.</summary>
public sealed class EventManager : Component
{
    public const int PLZ_DO_NOT_EDIT_HALLOWEEN_DUNGEON_CLEAR_MAX = 3;
    public const int PLZ_DO_NOT_EDIT_HALLOWEEN_DAY1_MILK_AMOUNT = 10;
    public const int PLZ_DO_NOT_EDIT_HALLOWEEN_DAY2_GEM_AMOUNT = 300;
    public const int PLZ_DO_NOT_EDIT_HALLOWEEN_DAY3_RUBY_AMOUNT = 300;
    /// <summary>The day code (YYMMDD) of the event's last day.</summary>
    public const int PLZ_DO_NOT_EDIT_HALLOWEEN_EVENT_ENDDAY = 230115;
    public const int BRIMBO_EVENT_LOGIN_NOTCLEAR = 0, BRIMBO_EVENT_LOGIN_CLEAR = 1, BRIMBO_EVENT_LOGIN_RECEIVED = 2;
    public const int BRIMBO_EVENT_DUNGEON_MAXCLEAR_COUNT = 3;
    /// <summary>The little dogs' look the dungeon reward gives.</summary>
    public const int RewardLook = 40;

    public static string KeyLoginReward(int day) => day switch
    {
        1 => StoreKeys.XMasLoginReward1,
        2 => StoreKeys.XMasLoginReward2,
        _ => StoreKeys.XMasLoginReward3,
    };

    public const int TextTitle = 464, TextLoginBonus = 465, TextDungeon = 466, TextChallenge = 442, TextAvatarName = 555,
        TextDay1 = 461, TextReceived = 358, TextLooksReceived = 359, TextAvatarHint = 9161;

    static readonly Color Yellow = new(0.988f, 0.929f, 0.533f, 1), Grey = new(0.588f, 0.588f, 0.588f, 1);
    public const int GaugeWidth = 160, GaugeHeight = 2;

    public MainScene? MainSceneObjCache;
    public Label? EventTitle, EventSubTitle_LoginBonusText, EventSubTitle_DungeonText, EventSubTitle_DungeonCountText,
        EventSubTitle_DungeonChallengeButtonText, EventRewardText_RewardAvatarName;
    /// <summary>What the dungeon's reward is for, under its name.</summary>
    public Label? EventRewardText_RewardAvatarHint;
    public Button? EventDungeonChallengeButton;
    /// <summary>Days 1 .. 3, then the dungeon's avatar reward.</summary>
    public GameObject?[] EventRewardText_RewardItem_Received = new GameObject?[4];
    public Sprite?[] EventRewardText_RewardItem_Button = new Sprite?[4];
    public Label?[] EventRewardAmountText = new Label?[3];
    public Label?[] EventRewardText_Day = new Label?[3];
    /// <summary>Circles 1 .. 4 along the dungeon gauge.</summary>
    public Sprite?[] EventDungeonClear_CircleSprite = new Sprite?[4];
    public Sprite? EventDungeonClear_YellowGauge, EventDungeonClear_GreyGauge;
    /// <summary>The length the yellow gauge is drawn at for a gauge width of 1 (the gauge's width is the
    /// rule's number, drawn stretched along the grey gauge).</summary>
    public float GaugeScale = 1;

    static readonly int[] Amounts = [PLZ_DO_NOT_EDIT_HALLOWEEN_DAY1_MILK_AMOUNT, PLZ_DO_NOT_EDIT_HALLOWEEN_DAY2_GEM_AMOUNT, PLZ_DO_NOT_EDIT_HALLOWEEN_DAY3_RUBY_AMOUNT];

    /// <summary>The hub's button and its background show through the event's last day.</summary>
    public static bool IsEventDay(int dateCode) => dateCode / 100 <= PLZ_DO_NOT_EDIT_HALLOWEEN_EVENT_ENDDAY;

    /// <summary>The stored clear count as the window reads it: within 0 .. 3, whatever a restored record holds.</summary>
    public static int GetDungeonClear() => Math.Clamp(SecurityPrefs.GetInt(StoreKeys.XMasDungeonClear, 0), 0, BRIMBO_EVENT_DUNGEON_MAXCLEAR_COUNT);
    /// <summary>A reward's stored state as the window reads it: within 0 .. 2.</summary>
    static int GetState(string key) => Math.Clamp(SecurityPrefs.GetInt(key, 0), BRIMBO_EVENT_LOGIN_NOTCLEAR, BRIMBO_EVENT_LOGIN_RECEIVED);
    static string StateKey(int reward) => reward <= 3 ? KeyLoginReward(reward) : StoreKeys.XMasDungeonReward;

    public void Init() { }

    /// <summary>Counts today as a login day when the last counted day is before today (subject to the day
    /// clock's network-time guard), and unlocks the rewards of the days counted so far.</summary>
    void LoginBonusUpdate()
    {
        if (GPManager.CheckFreeDate(SecurityPrefs.GetInt(StoreKeys.XMasLastLoginDay, 0), false))
        {
            var n = (long)SecurityPrefs.GetInt(StoreKeys.XMasLoginDays, 0) + 1;
            SecurityPrefs.SetInt(StoreKeys.XMasLoginDays, (int)Math.Clamp(n, 0, int.MaxValue));
            SecurityPrefs.SetInt(StoreKeys.XMasLastLoginDay, GPManager.LocalTime());
            SecurityPrefs.Save();
        }
        var days = SecurityPrefs.GetInt(StoreKeys.XMasLoginDays, 0);
        for (var day = 1; day <= 3; day++)
            if (days >= day && GetState(KeyLoginReward(day)) == BRIMBO_EVENT_LOGIN_NOTCLEAR)
                SecurityPrefs.SetInt(KeyLoginReward(day), BRIMBO_EVENT_LOGIN_CLEAR);
        SecurityPrefs.Save();
    }

    /// <summary>Counts the day, then redraws the window (the hub calls it at every refresh).</summary>
    public void UpdateValueRelated()
    {
        LoginBonusUpdate();
        Init();
        Set(EventTitle, Text(TextTitle));
        Set(EventSubTitle_LoginBonusText, Text(TextLoginBonus));
        Set(EventSubTitle_DungeonText, Text(TextDungeon));
        var clears = GetDungeonClear();
        Set(EventSubTitle_DungeonCountText, Plain(clears) + " / " + Plain(PLZ_DO_NOT_EDIT_HALLOWEEN_DUNGEON_CLEAR_MAX));
        Set(EventSubTitle_DungeonChallengeButtonText, Text(TextChallenge));
        Set(EventRewardText_RewardAvatarName, Text(TextAvatarName));
        Set(EventRewardText_RewardAvatarHint, Text(TextAvatarHint));
        for (var i = 0; i < 3; i++)
        {
            Set(EventRewardText_Day[i], Text(TextDay1 + i));
            Set(EventRewardAmountText[i], "+" + Plain(Amounts[i]));
        }
        var baseColor = EventRewardText_RewardItem_Button[0]?.Color ?? Color.White;
        for (var r = 1; r <= 4; r++)
        {
            var state = GetState(StateKey(r));
            EventRewardText_RewardItem_Received[r - 1]?.SetActive(state == BRIMBO_EVENT_LOGIN_RECEIVED);
            if (EventRewardText_RewardItem_Button[r - 1] is { } button)
                button.Color = baseColor.WithAlpha(state == BRIMBO_EVENT_LOGIN_NOTCLEAR ? 0.5f : 1);
        }
        // Circle 1 is the start and always lit; circles 2 .. 4 light up with the clears.
        for (var c = 2; c <= 4; c++)
            if (EventDungeonClear_CircleSprite[c - 1] is { } circle) circle.Color = clears >= c - 1 ? Yellow : Grey;
        if (EventDungeonClear_YellowGauge != null)
        {
            var w = clears * GaugeWidth / PLZ_DO_NOT_EDIT_HALLOWEEN_DUNGEON_CLEAR_MAX;
            if (w <= 2) w = 2;
            EventDungeonClear_YellowGauge.Width = (int)MathF.Round(w * GaugeScale);
            YellowGaugeWidth = w;
        }
    }

    /// <summary>The yellow gauge's width as the rule sets it (2, 53, 106, 160 for 0 to 3 clears).</summary>
    public int YellowGaugeWidth { get; private set; }

    /// <summary>Whether a reward (1 .. 3 the login days, 4 the dungeon) is waiting to be claimed.</summary>
    public static bool CanReceiveLoginReward(int LoginDay) =>
        LoginDay is >= 1 and <= 4 && SecurityPrefs.GetInt(StateKey(LoginDay), 0) == BRIMBO_EVENT_LOGIN_CLEAR;

    public void OnClickRewardDay1() => Claim(1, "little_dog_bab48");
    public void OnClickRewardDay2() => Claim(2, "gem");
    public void OnClickRewardDay3() => Claim(3, "ruby_0");

    public void OnClickRewardDungeon()
    {
        if (SecurityPrefs.GetInt(StoreKeys.XMasDungeonReward, 0) != BRIMBO_EVENT_LOGIN_CLEAR) return;
        SecurityPrefs.SetInt(StoreKeys.XMasDungeonReward, BRIMBO_EVENT_LOGIN_RECEIVED);
        for (var id = 0; id < GameData.MiniDogMax; id++) AvatarManager.GiveAvatar(id, RewardLook);
        SecurityPrefs.Save();
        MainSceneObjCache?.UpdateValueRelated();
        MainSceneObjCache?.OnClickShowAlram(Text(TextLooksReceived), "MiniDogIcon_00_av40", "");
        MainSceneObjCache?.OnClickEventWindowClose();
    }

    /// <summary>A login day's reward: once claimable, it is marked received and granted (milk, gems and rubies
    /// stop at their bounds rather than wrap).</summary>
    void Claim(int day, string icon)
    {
        var key = KeyLoginReward(day);
        if (SecurityPrefs.GetInt(key, 0) != BRIMBO_EVENT_LOGIN_CLEAR || MainSceneObjCache == null) return;
        SecurityPrefs.SetInt(key, BRIMBO_EVENT_LOGIN_RECEIVED);
        var item = day switch { 1 => ZVItem.Milk, 2 => ZVItem.Gem, _ => ZVItem.Ruby };
        MainSceneObjCache.GiveItem(item, Amounts[day - 1]);
        SecurityPrefs.Save();
        MainSceneObjCache.UpdateValueRelated();
        MainSceneObjCache.OnClickShowAlram(Text(TextReceived), icon, "x " + Plain(Amounts[day - 1]));
    }

    /// <summary>One event-dungeon clear (the stage counts it at the end of an event run).</summary>
    public static void AddDungeonClear() => Stage.GameScript.AddDungeonClear();

    string Text(int id) => MainSceneObjCache?.GetLocaleText(id) ?? "";
    static void Set(Label? label, string text) { if (label != null) label.Text = text; }
    static string Plain(int n) => n.ToString(CultureInfo.InvariantCulture);
}
