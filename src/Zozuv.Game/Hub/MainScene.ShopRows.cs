/*
 * Turns a shop row's number into the texts, icon and price on its slot. UpdateShopRow picks the
 * row's method, which reads stored levels, ownership marks and game tables, then writes through
 * the shared helpers Fill, SetPrice and SetAmount. Nothing is bought here, but the prices and
 * sold-out checks are the ones the purchase code uses, so a change to ComboChainPrice alters both
 * what is shown and what is charged. Drawing the advert row can also write: it resets and saves
 * the day's count when a new day has begun.
 */
using System.Globalization;
using Zozuv.Engine.Render;
using Zozuv.Game.Data;
using Zozuv.Game.Shell;

namespace Zozuv.Game.Hub;

// What each shop row shows, written again from the stored values on every redraw.
public sealed partial class MainScene
{
    public const int TextPowerTitle = 3, TextPowerDesc = 4, TextComboTitle = 5, TextComboDesc = 6, TextGuardTitle = 7, TextGuardDesc = 8,
        TextAngelTitle = 11, TextAngelDesc = 12, TextGoldSmall = 15, TextGoldMedium = 17, TextGoldLarge = 19, TextUpgrade = 42,
        TextWatch = 43, TextSoldOut = 44, TextGold = 47, TextSecondDogDesc = 127, TextSecondDogHint = 134,
        TextLittleDogTitle = 300, TextLittleDogDesc = 301, TextMilkTitle = 302, TextMilkDesc = 303, TextComboChainTitle = 304,
        TextComboChainDesc = 305, TextFreeGemTitle = 306, TextFreeGemDesc = 307, TextComboChainMax = 336, TextComboChainCarry = 337,
        TextAdvertsToday = 352, TextOwned = 354, TextAvatarDesc = 355, TextAvatarOnly = 361, TextChosenDogDesc = 9326;
    /// <summary>The combo chain's top level.</summary>
    public const int ComboChainMax = 10;

    /// <summary>
    /// PriceAffordable also colours the "Max" text of a finished upgrade, which has no price to
    /// compare.
    /// </summary>
    public static readonly Color PriceAffordable = new(1f, 0.96f, 0.37f, 1f), PriceTooDear = new(1f, 0.29f, 0.29f, 1f);
    public static readonly Color PipLit = new(0.988f, 0.929f, 0.533f, 1f), PipUnlit = new(0.588f, 0.588f, 0.588f, 1f);

    // The advert offer's widgets in its row.
    public Engine.UI.Label? ShopWindowRewardGemNumText, ShopWindowRewardCountDescText, ShopWindowRewardCountText;
    public Engine.Core.GameObject? ShopWindowRewardGemIcon;
    public Engine.UI.Sprite? ShopWindowRewardSprite_1, ShopWindowRewardSprite_2, ShopWindowRewardSprite_3, ShopWindowRewardSprite_4,
        ShopWindowRewardSprite_5, ShopWindowRewardSprite_6, ShopWindowRewardLineSprite_1;

    /// <summary>The little dog and look of each avatar row (22 .. 35), and the title text of the look.</summary>
    public static (int Dog, int Look, int Title) AvatarRow(int row) => row switch
    {
        22 => (0, 20, 556),
        23 => (1, 20, 556),
        24 => (0, 0, 551),
        25 => (1, 0, 552),
        26 => (2, 0, 553),
        _ => (row - 25, 20, 556),
    };

    /// <summary>
    /// The first chosen-dog row; subtracting it from a row gives the little dog's id, so row 36 is
    /// dog 0 and row 40 is dog 4.
    /// </summary>
    public const int ShopRowChosenDogs = 36;

    /// <summary>
    /// A row number without a case leaves its slot as it was.
    /// </summary>
    void UpdateShopRow(int row, ShopSlot slot)
    {
        switch (row)
        {
            case 0: case 1: case 2: UpgradeRow(row, slot); break;
            case 3: OwnedOnceRow(slot, TextSecondDogName, GetLocaleText(TextSecondDogDesc) + "\n" + GetLocaleText(TextSecondDogHint), StoreKeys.RodiOwned, GameData.PLZ_DO_NOT_EDIT_LACK); break;
            case 4: Fill(slot, TextLittleDogTitle, GetLocaleText(TextLittleDogDesc)); SetPrice(slot, Plain(GameData.PLZ_DO_NOT_EDIT_LITTLEDOG), true); break;
            case 5: Fill(slot, TextMilkTitle, GetLocaleText(TextMilkDesc)); SetPrice(slot, Plain(GameData.PLZ_DO_NOT_EDIT_FOOD), null); break;
            case 6: OwnedOnceRow(slot, TextAngelTitle, GetLocaleText(TextAngelDesc), StoreKeys.AngelOwned, GameData.PLZ_DO_NOT_EDIT_ANGEL); break;
            case 7: ComboChainRow(slot); break;
            case 8: GoldPackRow(slot, TextGoldSmall, GetSmallGold(), GameData.PLZ_DO_NOT_EDIT_GOLDSMALL); break;
            case 9: GoldPackRow(slot, TextGoldMedium, GetMediumGold(), GameData.PLZ_DO_NOT_EDIT_GOLDMEDIUM); break;
            case 10: GoldPackRow(slot, TextGoldLarge, GetLargeGold(), GameData.PLZ_DO_NOT_EDIT_GOLDLARGE); break;
            case 11: AdvertRow(slot); break;
            // These bounds also keep AvatarRow's fallback in range: rows 27 to 35 become dogs 2 to
            // 10 by subtracting 25.
            case >= 22 and <= 35: AvatarOfferRow(row, slot); break;
            case >= ShopRowChosenDogs and <= ShopRowLast: ChosenDogRow(row - ShopRowChosenDogs, slot); break;
        }
    }

    void Fill(ShopSlot slot, int title, string desc) => Fill(slot, GetLocaleText(title), desc);

    static void Fill(ShopSlot slot, string title, string desc)
    {
        if (slot.TitleText != null) slot.TitleText.Text = title;
        if (slot.DescriptionText != null) slot.DescriptionText.Text = desc;
    }

    /// <summary>The price (or the text in its place) on the row's button; a null icon leaves the icon as it is.
    /// With the icon hidden the text takes the whole button.</summary>
    static void SetPrice(ShopSlot slot, string text, bool? icon)
    {
        // The icon is switched before the text is placed, because the position below depends on
        // whether the icon is now active.
        if (icon is { } show) slot.ShowPriceIcon(show);
        if (slot.PriceText == null) return;
        slot.PriceText.Text = text;
        // A slot without a price icon counts as hidden, so its text goes to X 0; only X changes
        // and the other coordinates are kept.
        var shown = slot.PriceIcon?.GameObject.ActiveSelf == true;
        var at = slot.PriceText.Transform.LocalPosition;
        slot.PriceText.Transform.LocalPosition = at with { X = shown ? ShopPriceTextWithIcon : 0 };
    }

    /// <summary>Where a row's price sits on its button beside the currency icon (set by the assembly).</summary>
    public static float ShopPriceTextWithIcon = 22;

    void OwnedOnceRow(ShopSlot slot, int title, string desc, string ownedKey, int price)
    {
        Fill(slot, title, desc);
        if (SecurityPrefs.GetInt(ownedKey, 0) == OwnedMark) SetPrice(slot, GetLocaleText(TextSoldOut), false);
        else SetPrice(slot, Plain(price), true);
    }

    /// <summary>
    /// Writes PriceAmount, a separate label from the PriceText that SetPrice fills, so a row can
    /// show both.
    /// </summary>
    static void SetAmount(ShopSlot slot, string text, Color color)
    {
        if (slot.PriceAmount == null) return;
        slot.PriceAmount.Text = text;
        slot.PriceAmount.Color = color;
    }

    /// <summary>The upgrade of the played dog on rows 0 (kick power), 1 (combo bonus) and 2 (combo guard). A
    /// stored level past the end of its table shows the table's last entry as the maximum.</summary>
    void UpgradeRow(int row, ShopSlot slot)
    {
        var dog = SecurityPrefs.GetInt(StoreKeys.PlayedDog, 0);
        // A played dog other than 0 or 1 has no icon set here, and the slot keeps the icon it had.
        var icons = dog switch { 0 => new[] { "shop00", "shop01", "shop02" }, 1 => ["shop12", "shop13", "shop14"], _ => null };
        if (icons != null && slot.Icon != null) slot.Icon.SpriteName = icons[row];
        var t = MyGameData?.FrontFootList ?? new GameData.FrontFoot();
        var (title, descText) = row switch { 0 => (TextPowerTitle, TextPowerDesc), 1 => (TextComboTitle, TextComboDesc), _ => (TextGuardTitle, TextGuardDesc) };
        int shown, count;
        Func<int, string> effect;
        IReadOnlyList<int> need;
        if (row == 0)
        {
            // For a dog other than 0 or 1, kick power falls back to level 0, while the two combo
            // upgrades fall back to level 1.
            shown = dog is 0 or 1 ? Dogs.DogUpgradeRules.ShownLevel(dog, Dogs.DogUpgradeRules.Kind.Power) : 0;
            count = t.Foot.Count;
            need = t.FootNeed;
            effect = i => t.Foot[i].ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            shown = dog is 0 or 1 ? Dogs.DogUpgradeRules.ShownLevel(dog, (Dogs.DogUpgradeRules.Kind)row) : 1;
            var values = row == 1 ? t.Link : t.LinkDef;
            var format = row == 1 ? "F0" : "F";
            count = values.Count;
            need = row == 1 ? t.LinkNeed : t.LinkDefNeed;
            // The combo tables hold fractions, shown as percentages: 0.25 gives "25%" for the
            // bonus, and 0.125 gives "12.50%" for the guard, since "F" keeps two decimals.
            effect = i => (values[i] * 100f).ToString(format, CultureInfo.InvariantCulture) + "%";
        }
        // With an empty table there is no entry to show, and the clamp below would throw on an
        // upper bound of -1.
        if (count == 0) return;
        // Levels count from 1 and table entries from 0. Level 3 reads entry 2, level 0 is held at
        // entry 0, and level 12 of a ten-entry table reads entry 9.
        var now = Math.Clamp(shown - 1, 0, count - 1);
        var head = GetLocaleText(title) + " Level " + shown.ToString(CultureInfo.InvariantCulture);
        // The next level needs both an effect and a price. The index tests are not covered by the
        // first one: level 0 with a one-entry table passes it, yet has no entry 1.
        if (shown < count && now + 1 < count && now + 1 < need.Count)
        {
            Fill(slot, head, GetLocaleText(descText) + "\n" + effect(now) + " ▶ " + effect(now + 1));
            // The price sits at the index of the level being bought: going from level 3 to 4 costs
            // entry 3. Gold equal to the price counts as enough.
            var price = need[now + 1];
            SetAmount(slot, Grouped(price), SecurityPrefs.GetInt(StoreKeys.Gold, 0) < price ? PriceTooDear : PriceAffordable);
        }
        else
        {
            Fill(slot, head + " (Max)", GetLocaleText(descText) + "\n" + effect(now));
            SetAmount(slot, "Max", PriceAffordable);
        }
        if (slot.PriceText != null) slot.PriceText.Text = GetLocaleText(TextUpgrade);
    }

    void ComboChainRow(ShopSlot slot)
    {
        // Held as long so that the multiplications below cannot overflow on a very large stored
        // level.
        long c = SecurityPrefs.GetInt(StoreKeys.ComboChainLevel, 0);
        var title = GetLocaleText(TextComboChainTitle) + " Level " + Plain(c);
        // Each level carries 10%: level 3 shows "30%", and below the top level the next step is
        // added as "▶ 40%".
        var carry = GetLocaleText(TextComboChainDesc) + "\n" + GetLocaleText(TextComboChainCarry) + " " + Plain(c * 10) + "%";
        if (c >= ComboChainMax)
        {
            Fill(slot, title, carry);
            SetPrice(slot, GetLocaleText(TextComboChainMax), false);
            return;
        }
        Fill(slot, title, carry + " ▶ " + Plain(c * 10 + 10) + "%");
        SetPrice(slot, Plain(ComboChainPrice(c)), true);
    }

    /// <summary>
    /// The price grows by one base price per level: level 0 to 1 costs the base once, level 9 to 10
    /// costs it ten times. The argument is the level already held, not the one bought.
    /// </summary>
    static long ComboChainPrice(long level) => GameData.PLZ_DO_NOT_EDIT_COMBOCHAIN * (level + 1);

    void GoldPackRow(ShopSlot slot, int title, int size, int price)
    {
        Fill(slot, title, "+ " + Plain(size) + " " + GetLocaleText(TextGold));
        // The same test guards the press and the payment, so a pack drawn as sold out is also
        // refused there.
        if (GoldPackSoldOut(size)) SetPrice(slot, GetLocaleText(TextSoldOut), false);
        else SetPrice(slot, Plain(price), true);
    }

    void AdvertRow(ShopSlot slot)
    {
        // This must come before the count is read below, or the first redraw of a new day would
        // show yesterday's views.
        ResetAdvertCountOnNewDay();
        Fill(slot, TextFreeGemTitle, GetLocaleText(TextFreeGemDesc));
        SetPrice(slot, GetLocaleText(TextWatch), null);
        var n = SecurityPrefs.GetInt(StoreKeys.RewardAdvertsToday, 0);
        if (ShopWindowRewardCountDescText != null) ShopWindowRewardCountDescText.Text = GetLocaleText(TextAdvertsToday);
        if (ShopWindowRewardCountText != null)
            ShopWindowRewardCountText.Text = Plain(n) + " / " + Plain(GameData.ADSPLAY_MAX);
        // The bar is 10 units wide per view, so 7 views give 70. It is at least 2 wide, even at no
        // views, and stops at the day's maximum. GameData.ADSPLAY_MAX must be at least 1, or the
        // clamp's bounds would cross and it would throw.
        if (ShopWindowRewardLineSprite_1 != null) ShopWindowRewardLineSprite_1.Width = (int)Math.Clamp(10L * n, 2, 10L * GameData.ADSPLAY_MAX);
        Engine.UI.Sprite?[] pips = [ShopWindowRewardSprite_1, ShopWindowRewardSprite_2, ShopWindowRewardSprite_3, ShopWindowRewardSprite_4, ShopWindowRewardSprite_5, ShopWindowRewardSprite_6];
        // The view count that lights each pip, in the same order as the sprites above; 12 views
        // light the first three. Both arrays must keep the same length.
        int[] lit = [1, 5, 10, 15, 20, 25];
        for (var i = 0; i < pips.Length; i++)
            if (pips[i] is { } pip) pip.Color = n >= lit[i] ? PipLit : PipUnlit;
        // The row advertises the reward of the coming view, so it uses the count as it will be
        // after that view, like the payout does. After 4 views it shows the fifth view's ruby icon
        // and amount.
        var next = (int)Math.Min((long)n + 1, int.MaxValue);
        if (ShopWindowRewardGemNumText != null) ShopWindowRewardGemNumText.Text = "+" + Plain(ADManager.GetRewardADGemAmount(next));
        if (ShopWindowRewardGemIcon?.GetComponent<Engine.UI.Sprite>() is { } icon) icon.SpriteName = next % 5 == 0 ? "ruby_0" : "gem";
    }

    /// <summary>A new day starts the day's advert count again (the same daily reset as the advert check).</summary>
    static void ResetAdvertCountOnNewDay()
    {
        if (!GPManager.CheckFreeDate(SecurityPrefs.GetInt(StoreKeys.LastRewardAdvertDate, 0), false)) return;
        // The zeroed count and the new date are written together and saved at once; without the
        // date, a later redraw would clear views made today.
        SecurityPrefs.SetInt(StoreKeys.RewardAdvertsToday, 0);
        SecurityPrefs.SetInt(StoreKeys.LastRewardAdvertDate, GPManager.LocalTime());
        SecurityPrefs.Save();
    }

    void AvatarOfferRow(int row, ShopSlot slot)
    {
        var (dog, look, title) = AvatarRow(row);
        Fill(slot, title, GetLocaleText(TextAvatarDesc));
        // The amount label names the one little dog that can wear the look, whether or not it is
        // owned.
        SetAmount(slot, "<" + RowName(dog) + " " + GetLocaleText(TextAvatarOnly) + ">", Color.White);
        if (AvatarManager.IsAvatarOwned(dog, look)) SetPrice(slot, GetLocaleText(TextOwned), false);
        else SetPrice(slot, Plain(AvatarManager.GetAvatarPrice(dog, look)), true);
    }

    /// <summary>The chosen-little-dog offer for <paramref name="id"/>; a dog without an ability record has no row.</summary>
    void ChosenDogRow(int id, ShopSlot slot)
    {
        var record = MyGameData != null ? MiniDogManager.GetMiniDogData(id, MyGameData) : null;
        // Set both ways, so a row hidden earlier comes back once its record is found. Without game
        // data no record is looked up and the row is hidden.
        slot.GameObject.SetActive(record != null);
        if (record == null) return;
        if (slot.TitleText != null) slot.TitleText.Text = RowName(id);
        // The dog stays on sale while its own maximum level is below the full maximum of its
        // grade; once they are equal the row reads as owned.
        if (MiniDogManager.GetMiniDogMaxLevel(id) < MiniDogManager.GetMiniDogDataFullMaxLevel(record.Grade))
            SetPrice(slot, Plain(GameData.PLZ_DO_NOT_EDIT_LITTLEDOG), true);
        else SetPrice(slot, GetLocaleText(TextOwned), false);
    }

    /// <summary>A little dog's name as its stored, cleaned name: no control characters, at most twelve units.</summary>
    string RowName(int id) => MiniDogManager.GetDogName(id, GetLocaleText);

    /// <summary>The stored key of an upgrade by its row (0 power, 1 combo bonus, 2 combo guard) of big dog 0 or 1.</summary>
    public static string UpgradeKey(int upgrade, int dog) => Dogs.DogUpgradeRules.Key(dog, (Dogs.DogUpgradeRules.Kind)upgrade);
}
