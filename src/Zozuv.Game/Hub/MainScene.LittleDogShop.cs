using System.Globalization;
using Zozuv.Game.Data;

namespace Zozuv.Game.Hub;

// Little dogs and their looks from the shop. A random dog comes from a stored pool of 30 draws made in
// advance; every acquisition passes the one grant rule: a new dog joins the yard, a copy raises its maximum
// level by 2 up to the full maximum, and after that gives milk. The outcome is stored for the get-dog event.
public sealed partial class MainScene
{
    public const string GemDogPosKey = StoreKeys.GemDogPosition, MiniDogTargetKey = StoreKeys.MiniDogOfferTarget;
    public const int TextNotEnoughGems = 138, TextNotEnoughRubies = 357, TextAvatarBought = 359;
    public const int TextLittleDog = 300, TextBuyTitle = TextQuestionShopTitle, TextBuyAsk = TextQuestionShopAsk;

    static string Icon(int id) => MiniDogManager.IconName(id);

    /// <summary>Clears a degenerate pool (five equal entries in a row, the value before entry 0 counting as -1)
    /// and draws every empty entry anew: grade 3 with odds 15 %, grade 2 30 %, grade 1 55 %, then an id of that
    /// grade. An entry naming a dog without a record is drawn anew too, and a grade with no dogs gives way to
    /// one that has some, so the pool only ever holds dogs that can be granted.</summary>
    internal void GenerateLittleDog()
    {
        var data = MyGameData;
        if (data == null) return;
        int previous = -1, run = 0;
        for (var i = 0; i < GameData.MiniDogGenMax; i++)
        {
            var v = SecurityPrefs.GetInt(StoreKeys.GemDogSlot(i), -1);
            if (v == previous) run++;
            else { run = 0; previous = v; }
            if (run < 4) continue;
            for (var k = 0; k < GameData.MiniDogGenMax; k++) SecurityPrefs.SetInt(StoreKeys.GemDogSlot(k), -1);
            break;
        }

        var grades = new List<int>[4];
        for (var g = 1; g <= 3; g++) grades[g] = new List<int>();
        foreach (var r in data.MiniDogAbilityList) if (r.Grade is >= 1 and <= 3) grades[r.Grade].Add(r.ID);
        for (var i = 0; i < GameData.MiniDogGenMax; i++)
        {
            var v = SecurityPrefs.GetInt(StoreKeys.GemDogSlot(i), -1);
            if (v >= 0 && v < GameData.MiniDogMax && MiniDogManager.GetMiniDogData(v, data) != null) continue;
            var r = Host.Random.Next(0, 1000);
            var grade = r < GameData.MiniDogGenRate_3 ? 3 : r < GameData.MiniDogGenRate_3 + GameData.MiniDogGenRate_2 ? 2 : 1;
            var list = grades[grade].Count > 0 ? grades[grade] : grades[1].Count > 0 ? grades[1] : grades[2].Count > 0 ? grades[2] : grades[3];
            if (list.Count == 0) return;
            SecurityPrefs.SetInt(StoreKeys.GemDogSlot(i), list[Host.Random.Next(0, list.Count)]);
        }
    }

    /// <summary>Runs the given action only on its first call: one OK buys one thing, however fast it is tapped.</summary>
    static Action Once(Action a)
    {
        var used = false;
        return () => { if (used) return; used = true; a(); };
    }

    bool HasGemsFor(int price)
    {
        if (GetGem() >= price) return true;
        OnClickShowAlram(GetLocaleText(TextNotEnoughGems));
        return false;
    }

    public void OnClickShopLittleDog()
    {
        if (!HasGemsFor(GameData.PLZ_DO_NOT_EDIT_LITTLEDOG)) return;
        ShowQuestionShopWindow("little_dog", GetLocaleText(TextLittleDog) + "\n" + GetLocaleText(TextBuyAsk), GameData.PLZ_DO_NOT_EDIT_LITTLEDOG, "gem", Once(SandaLittleDog));
    }

    void SandaLittleDog()
    {
        GenerateLittleDog();
        var p = Math.Max(0, SecurityPrefs.GetInt(StoreKeys.GemDogPosition, 0)) % GameData.MiniDogGenMax;
        var id = SecurityPrefs.GetInt(StoreKeys.GemDogSlot(p), -1);
        // The dog is known before any gem is taken: a pool that cannot name one refuses without charging.
        if (!CanGrant(id) || !ConsumeGem(GameData.PLZ_DO_NOT_EDIT_LITTLEDOG)) { SecurityPrefs.Save(); return; }
        CloseWindows();
        SecurityPrefs.SetInt(StoreKeys.MiniDogGetOutcome, -1);
        SecurityPrefs.SetInt(StoreKeys.GemDogSlot(p), -1);
        SecurityPrefs.SetInt(StoreKeys.GemDogPosition, (p + 1) % GameData.MiniDogGenMax);
        GenerateLittleDog();
        GrantAndPlay(id);
    }

    bool CanGrant(int id) => id >= 0 && id < GameData.MiniDogMax && MyGameData != null && MiniDogManager.GetMiniDogData(id, MyGameData) != null;

    bool IsFullyRaised(int id)
    {
        var record = MyGameData != null ? MiniDogManager.GetMiniDogData(id, MyGameData) : null;
        return record != null && MiniDogManager.GetMiniDogMaxLevel(id) >= MiniDogManager.GetMiniDogDataFullMaxLevel(record.Grade);
    }

    public void OnClickShopLittleDog_Target(int TargetMiniDogID, string SpriteStr)
    {
        if (IsFullyRaised(TargetMiniDogID)) return;
        if (!HasGemsFor(GameData.PLZ_DO_NOT_EDIT_LITTLEDOG)) return;
        SecurityPrefs.SetInt(StoreKeys.MiniDogOfferTarget, TargetMiniDogID);
        var text = GetLocaleText(TextLittleDog) + " - " + MiniDogManager.GetDogName(TargetMiniDogID, GetLocaleText) + "\n" + GetLocaleText(TextBuyAsk);
        ShowQuestionShopWindow(SpriteStr, text, GameData.PLZ_DO_NOT_EDIT_LITTLEDOG, "gem", Once(SandaLittleDog_Target));
    }

    public void OnClickShopLittleDog_Target_0() => OnClickShopLittleDog_Target(0, Icon(0));
    public void OnClickShopLittleDog_Target_1() => OnClickShopLittleDog_Target(1, Icon(1));
    public void OnClickShopLittleDog_Target_2() => OnClickShopLittleDog_Target(2, Icon(2));
    public void OnClickShopLittleDog_Target_3() => OnClickShopLittleDog_Target(3, Icon(3));
    public void OnClickShopLittleDog_Target_4() => OnClickShopLittleDog_Target(4, Icon(4));
    public void OnClickShopLittleDog_Target_5() => OnClickShopLittleDog_Target(5, Icon(5));
    public void OnClickShopLittleDog_Target_6() => OnClickShopLittleDog_Target(6, Icon(6));
    public void OnClickShopLittleDog_Target_7() => OnClickShopLittleDog_Target(7, Icon(7));
    public void OnClickShopLittleDog_Target_8() => OnClickShopLittleDog_Target(8, Icon(8));
    public void OnClickShopLittleDog_Target_9() => OnClickShopLittleDog_Target(9, Icon(9));
    public void OnClickShopLittleDog_Target_10() => OnClickShopLittleDog_Target(10, Icon(10));

    void SandaLittleDog_Target()
    {
        var id = SecurityPrefs.GetInt(StoreKeys.MiniDogOfferTarget, -1);
        // Tested again at OK: the dog may have been raised fully (or be unknown) since the offer was pressed.
        if (!CanGrant(id) || IsFullyRaised(id) || !ConsumeGem(GameData.PLZ_DO_NOT_EDIT_LITTLEDOG)) { SecurityPrefs.Save(); return; }
        CloseWindows();
        GenerateLittleDog();
        SecurityPrefs.SetInt(StoreKeys.MiniDogGetOutcome, -1);
        GrantAndPlay(id);
    }

    /// <summary>Grants a little dog by the grant rule and plays the get-dog event (an avatar bought brings its dog).</summary>
    public void Give_Reward_LittleDog(int LittleDogID)
    {
        SecurityPrefs.SetInt(StoreKeys.MiniDogGetOutcome, -1);
        GrantAndPlay(LittleDogID);
    }

    void GrantAndPlay(int id)
    {
        if (MyGameData != null && GrantLittleDog(id, MyGameData) >= 0)
        {
            CloseLittleDogQuestion();
            UpdateValueRelated();
            UpdateShopWindow();
        }
        if (SecurityPrefs.GetInt(StoreKeys.MiniDogGetOutcome, -1) != -1) MyMiniDogManager?.PlayMiniDogGetEvent();
        SecurityPrefs.Save();
    }

    /// <summary>The grant rule: a new dog starts at level 1 with its grade's basic maximum; an owned dog's
    /// maximum rises by 2 (never past the full maximum) until it reaches the full maximum, and then a copy is
    /// 7 milk. Stores and returns the outcome: id, id + 1000 or id + 2000; -1 (nothing stored) for an id
    /// without a record.</summary>
    public static int GrantLittleDog(int id, GameData data)
    {
        if (id < 0 || id >= GameData.MiniDogMax) return -1;
        var record = MiniDogManager.GetMiniDogData(id, data);
        if (record == null) return -1;
        int outcome;
        if (MiniDogManager.IsMiniDogExist(id))
        {
            var m = MiniDogManager.GetMiniDogMaxLevel(id);
            var full = MiniDogManager.GetMiniDogDataFullMaxLevel(record.Grade);
            if (m < full)
            {
                SecurityPrefs.SetInt(StoreKeys.MiniDogMaxLevel(id), Math.Min(m + 2, full));
                outcome = id + 1000;
            }
            else
            {
                MiniDogManager.AddDogFood(GameData.MiniDogGenFoodAmount);
                outcome = id + 2000;
            }
        }
        else
        {
            SecurityPrefs.SetInt(StoreKeys.MiniDogOwned(id), 1);
            SecurityPrefs.SetInt(StoreKeys.MiniDogLevel(id), 1);
            SecurityPrefs.SetInt(StoreKeys.MiniDogMaxLevel(id), MiniDogManager.GetMiniDogDataBasicMaxLevel(record.Grade));
            SecurityPrefs.SetInt(StoreKeys.MiniDogExp(id), 0);
            outcome = id;
        }
        SecurityPrefs.SetInt(StoreKeys.MiniDogGetOutcome, outcome);
        return outcome;
    }

    // Looks for rubies: look 0 of dogs 0 .. 2, look 20 of every dog. Each look bought also brings its dog.
    public void OnClickSandaAvatarHalloween_0_0() => ClickSandaAvatarSanta(0, 0, SandaAvatarHalloween_0_0);
    public void OnClickSandaAvatarHalloween_1_0() => ClickSandaAvatarSanta(1, 0, SandaAvatarHalloween_1_0);
    public void OnClickSandaAvatarHalloween_2_0() => ClickSandaAvatarSanta(2, 0, SandaAvatarHalloween_2_0);
    void SandaAvatarHalloween_0_0() => SandaAvatarSanta(0, 0);
    void SandaAvatarHalloween_1_0() => SandaAvatarSanta(1, 0);
    void SandaAvatarHalloween_2_0() => SandaAvatarSanta(2, 0);

    public void OnClickSandaAvatarSanta_0_20() => ClickSandaAvatarSanta(0, 20, SandaAvatarSanta_0_20);
    public void OnClickSandaAvatarSanta_1_20() => ClickSandaAvatarSanta(1, 20, SandaAvatarSanta_1_20);
    public void OnClickSandaAvatarSanta_2_20() => ClickSandaAvatarSanta(2, 20, SandaAvatarSanta_2_20);
    public void OnClickSandaAvatarSanta_3_20() => ClickSandaAvatarSanta(3, 20, SandaAvatarSanta_3_20);
    public void OnClickSandaAvatarSanta_4_20() => ClickSandaAvatarSanta(4, 20, SandaAvatarSanta_4_20);
    public void OnClickSandaAvatarSanta_5_20() => ClickSandaAvatarSanta(5, 20, SandaAvatarSanta_5_20);
    public void OnClickSandaAvatarSanta_6_20() => ClickSandaAvatarSanta(6, 20, SandaAvatarSanta_6_20);
    public void OnClickSandaAvatarSanta_7_20() => ClickSandaAvatarSanta(7, 20, SandaAvatarSanta_7_20);
    public void OnClickSandaAvatarSanta_8_20() => ClickSandaAvatarSanta(8, 20, SandaAvatarSanta_8_20);
    public void OnClickSandaAvatarSanta_9_20() => ClickSandaAvatarSanta(9, 20, SandaAvatarSanta_9_20);
    public void OnClickSandaAvatarSanta_10_20() => ClickSandaAvatarSanta(10, 20, SandaAvatarSanta_10_20);
    void SandaAvatarSanta_0_20() => SandaAvatarSanta(0, 20);
    void SandaAvatarSanta_1_20() => SandaAvatarSanta(1, 20);
    void SandaAvatarSanta_2_20() => SandaAvatarSanta(2, 20);
    void SandaAvatarSanta_3_20() => SandaAvatarSanta(3, 20);
    void SandaAvatarSanta_4_20() => SandaAvatarSanta(4, 20);
    void SandaAvatarSanta_5_20() => SandaAvatarSanta(5, 20);
    void SandaAvatarSanta_6_20() => SandaAvatarSanta(6, 20);
    void SandaAvatarSanta_7_20() => SandaAvatarSanta(7, 20);
    void SandaAvatarSanta_8_20() => SandaAvatarSanta(8, 20);
    void SandaAvatarSanta_9_20() => SandaAvatarSanta(9, 20);
    void SandaAvatarSanta_10_20() => SandaAvatarSanta(10, 20);

    /// <summary>The look's icon: look 0 is "_av00", the others their number.</summary>
    public static string AvatarIcon(int dog, int look) => Icon(dog) + "_av" + look.ToString("00", CultureInfo.InvariantCulture);
    static int AvatarText(int dog, int look) => look == 0 ? 551 + dog : 556;

    void ClickSandaAvatarSanta(int DogID, int AvatarID, Action okCallback)
    {
        if (AvatarManager.IsAvatarOwned(DogID, AvatarID)) return;
        var price = AvatarManager.GetAvatarPrice(DogID, AvatarID);
        var icon = AvatarIcon(DogID, AvatarID);
        if (GetRuby() < price)
        {
            OnClickShowAlram(GetLocaleText(TextNotEnoughRubies), icon, "");
            OnClickPlusRuby();
            return;
        }
        ShowQuestionShopWindow(icon, GetLocaleText(AvatarText(DogID, AvatarID)) + "\n" + GetLocaleText(TextBuyAsk), price, "ruby_0", Once(okCallback));
    }

    void SandaAvatarSanta(int DogID, int AvatarID)
    {
        var price = AvatarManager.GetAvatarPrice(DogID, AvatarID);
        // Tested again at OK: a look owned by now (a reward, another row) is not paid for twice.
        if (!AvatarManager.IsAvatarOwned(DogID, AvatarID) && GetRuby() >= price && ConsumeRuby(price))
        {
            CloseLittleDogQuestion();
            AvatarManager.GiveAvatar(DogID, AvatarID);
            OnClickShowAlram(GetLocaleText(TextAvatarBought), AvatarIcon(DogID, AvatarID), "");
            UpdateValueRelated();
            UpdateShopWindow();
            Give_Reward_LittleDog(DogID);
        }
        else if (AvatarManager.IsAvatarOwned(DogID, AvatarID)) CloseLittleDogQuestion();
        SecurityPrefs.Save();
    }
}
