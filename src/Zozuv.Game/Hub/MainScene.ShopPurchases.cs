using Zozuv.Game.Data;

namespace Zozuv.Game.Hub;

// The shop's purchases: the played dog's upgrades for gold, and for gems the second dog, the angel, the combo
// chain, the gold packs and milk. A gem offer asks first; its OK action checks again, spends, applies the
// effect and saves in every case.
public sealed partial class MainScene
{
    public const int TextAngelBought = 332, TextComboChainBought = 333;

    // Upgrades for gold, no question and no message: one level of the played dog's upgrade.
    public void PowerUP() => BuyUpgrade(0);
    public void LinkUP() => BuyUpgrade(1);
    public void LinkDefUP() => BuyUpgrade(2);

    void BuyUpgrade(int upgrade)
    {
        if (MyGameData == null) return;
        var dog = SecurityPrefs.GetInt(StoreKeys.PlayedDog, 0);
        if (Dogs.DogUpgradeRules.TryBuy(MyGameData.FrontFootList, dog, (Dogs.DogUpgradeRules.Kind)upgrade)) UpdateValueRelated();
    }

    static bool Owned(string key) => SecurityPrefs.GetInt(key, 0) == OwnedMark;

    public void OnClickShopLack() =>
        PressGemOffer(Owned(StoreKeys.RodiOwned), "lack_profile", TextSecondDogName, GameData.PLZ_DO_NOT_EDIT_LACK, SandaLack);

    void SandaLack()
    {
        if (PayGemOffer(Owned(StoreKeys.RodiOwned), GameData.PLZ_DO_NOT_EDIT_LACK))
        {
            SecurityPrefs.SetInt(StoreKeys.RodiOwned, OwnedMark);
            OnClickShowAlram(GetLocaleText(TextSecondDogGift), "lack_profile", GetLocaleText(TextSecondDogName));
            // The top bar too, so its gem count never shows gems already spent.
            UpdateValueRelated();
            UpdateShopWindow();
        }
        SecurityPrefs.Save();
    }

    public void OnClickShopAngel() =>
        PressGemOffer(Owned(StoreKeys.AngelOwned), "shop11", TextAngelTitle, GameData.PLZ_DO_NOT_EDIT_ANGEL, SandaAngel);

    void SandaAngel()
    {
        if (PayGemOffer(Owned(StoreKeys.AngelOwned), GameData.PLZ_DO_NOT_EDIT_ANGEL))
        {
            SecurityPrefs.SetInt(StoreKeys.AngelOwned, OwnedMark);
            // The coupon badge was for a hub without the angel.
            AngelCoupon?.SetActive(false);
            OnClickShowAlram(GetLocaleText(TextAngelBought), "shop11", "");
            UpdateValueRelated();
            UpdateShopWindow();
        }
        SecurityPrefs.Save();
    }

    static int ComboChainLevel => SecurityPrefs.GetInt(StoreKeys.ComboChainLevel, 0);
    static bool ComboChainFull => ComboChainLevel >= ComboChainMax;

    public void OnClickShopComboChain() =>
        PressGemOffer(ComboChainFull, "combo_chain", TextComboChainTitle, ComboChainPrice(ComboChainLevel), SandaComboChain);

    void SandaComboChain()
    {
        // The level is read again: the price is that of the level bought now.
        var level = ComboChainLevel;
        if (PayGemOffer(ComboChainFull || level < 0, ComboChainPrice(level)))
        {
            SecurityPrefs.SetInt(StoreKeys.ComboChainLevel, level + 1);
            OnClickShowAlram(GetLocaleText(TextComboChainBought), "combo_chain", "");
            UpdateValueRelated();
            UpdateShopWindow();
        }
        SecurityPrefs.Save();
    }

    public void OnClickShopGoldSmall() => PressGoldPack(GetSmallGold(), TextGoldSmall, GameData.PLZ_DO_NOT_EDIT_GOLDSMALL, "shop03", SandaGoldSmall);
    public void OnClickShopGoldMedium() => PressGoldPack(GetMediumGold(), TextGoldMedium, GameData.PLZ_DO_NOT_EDIT_GOLDMEDIUM, "shop04", SandaGoldMedium);
    public void OnClickShopGoldBig() => PressGoldPack(GetLargeGold(), TextGoldLarge, GameData.PLZ_DO_NOT_EDIT_GOLDLARGE, "shop06", SandaGoldBig);

    void SandaGoldSmall() => SandaGoldPack(GetSmallGold(), GameData.PLZ_DO_NOT_EDIT_GOLDSMALL);
    void SandaGoldMedium() => SandaGoldPack(GetMediumGold(), GameData.PLZ_DO_NOT_EDIT_GOLDMEDIUM);
    void SandaGoldBig() => SandaGoldPack(GetLargeGold(), GameData.PLZ_DO_NOT_EDIT_GOLDLARGE);

    void PressGoldPack(int size, int text, int price, string icon, Action ok) => PressGemOffer(GoldPackSoldOut(size), icon, text, price, ok);

    void SandaGoldPack(int size, int price)
    {
        var shown = ReceiveEffectPanel_Shop_Gold?.TargetPanelText?.Text;
        if (PayGemOffer(GoldPackSoldOut(size), price)) GrantThroughBox(ZVItem.Gold, size, PlayUIEffect_ShopReward_Gold, (ReceiveEffectPanel_Shop_Gold, shown));
        SecurityPrefs.Save();
    }

    /// <summary>The reward box grants at once; the shop redraws, and the named counters keep the text they
    /// showed until the icons fly in.</summary>
    void GrantThroughBox(int item, int amount, Action arrival, params (Kit.ZVCoinReceiveEffectPanel? Panel, string? Shown)[] keep)
    {
        if (MyRewardWindow != null) MyRewardWindow.ShowRewardWindow(item, amount, 0, 0, 0, 0, arrival, true);
        else GiveItem(item, amount);
        UpdateValueRelated();
        UpdateShopWindow();
        foreach (var (panel, shown) in keep)
            if (shown != null && panel?.TargetPanelText is { } label) label.Text = shown;
    }

    // Milk in any amount, 20 gems each, chosen in the milk-amount window.
    public void OnClickShopFood()
    {
        if (SecurityPrefs.GetInt(StoreKeys.Milk, 0) >= GameData.PROFIT_MAX) return;
        if (GetGem() < GameData.PLZ_DO_NOT_EDIT_FOOD) { OnClickShowAlram(GetLocaleText(TextGemsShort), "", ""); return; }
        QuestionShopCalcWindowAmount = 1;
        ShowQuestionShopCalcWindow("little_dog_bab", GetLocaleText(TextQuestionShopTitle), GetLocaleText(TextMilkTitle) + "\n" + GetLocaleText(TextQuestionShopAsk),
            Plain(GameData.PLZ_DO_NOT_EDIT_FOOD), GetLocaleText(TextOk), GetLocaleText(TextCancel), SandaFood);
    }

    static long MilkPrice(long amount) => GameData.PLZ_DO_NOT_EDIT_FOOD * amount;

    void ShowMilkAmount()
    {
        if (QuestionShopCalcWindowAmountText != null) QuestionShopCalcWindowAmountText.Text = "x " + Plain(QuestionShopCalcWindowAmount);
        if (QuestionShopCalcWindowPriceText != null) QuestionShopCalcWindowPriceText.Text = Plain(MilkPrice(QuestionShopCalcWindowAmount));
    }

    /// <summary>Adds up to <paramref name="most"/> milk to the amount: as many as the gems pay for, and never
    /// more than the stock has room for.</summary>
    void RaiseMilkAmount(int most)
    {
        if (!CalcWindowLive) return;
        var room = MiniDogManager.GetDogFoodMaxAllow();
        if (room <= 0) return;
        long amount = QuestionShopCalcWindowAmount;
        var step = Math.Min(room - amount, most);
        var gems = GetGem();
        if (gems < MilkPrice(amount + step)) step = (gems - MilkPrice(amount)) / GameData.PLZ_DO_NOT_EDIT_FOOD;
        if (step <= 0 || MilkPrice(amount + step) > gems) return;
        QuestionShopCalcWindowAmount = (int)(amount + step);
        ShowMilkAmount();
    }

    public void OnClickShopFoodPlusOne() => RaiseMilkAmount(1);
    public void OnClickShopFoodPlusTen() => RaiseMilkAmount(10);

    public void OnClickShopFoodReset()
    {
        if (!CalcWindowLive) return;
        QuestionShopCalcWindowAmount = 1;
        ShowMilkAmount();
    }

    void SandaFood()
    {
        // Held to the room left below the bound before the price is taken: no gem pays for milk not granted.
        var amount = Math.Min(QuestionShopCalcWindowAmount, MiniDogManager.GetDogFoodMaxAllow());
        var cost = MilkPrice(amount);
        if (amount > 0 && cost > 0 && cost <= int.MaxValue && ConsumeGem((int)cost))
        {
            CloseQuestionShopCalcWindow();
            var shown = ReceiveEffectPanel_Shop_Milk?.TargetPanelText?.Text;
            GrantThroughBox(ZVItem.Milk, amount, PlayUIEffect_ShopReward_Milk, (ReceiveEffectPanel_Shop_Milk, shown));
        }
        SecurityPrefs.Save();
    }
}
