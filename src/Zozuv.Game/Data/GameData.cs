using Zozuv.Engine.Core;

namespace Zozuv.Game.Data;

/// <summary>The game's tuning: compiled-in constants, and the designer tables held by the one component of
/// the main scene that every screen and manager receives by reference. Nothing here changes at run time.</summary>
public sealed partial class GameData : Component
{
    public const int STAGE_MAX = 10000;
    public const int POWER_MAX = 1000;
    public const int PROFIT_MAX = 2000000000;
    public const int FREEGEM_MAX = 1000000;
    public const int PAYGEM_MAX = 2000000000;
    public const int MOTION_MAX = 20;
    public const int ACHIEVEMENT_MAX = 28;
    public const short MiniDogMax = 11;
    public const short MiniDogFoodExp = 125;
    public const short MiniDogGenMax = 30;
    public const int MiniDogGenFoodAmount = 7;
    public const int MiniDogGenRate_3 = 150;
    public const int MiniDogGenRate_2 = 300;
    public const int MiniDogMaxLevel_1 = 20;
    public const int MiniDogMaxLevel_2 = 30;
    public const int MiniDogMaxLevel_3 = 40;
    public const int MiniDogMaxLevel_ExtendAmount = 10;
    public const int MAX_AUTO_RESPAWN_TICKET_COUNT = 5;
    public const int PLZ_DO_NOT_EDIT_LACK = 1000;
    public const int PLZ_DO_NOT_EDIT_LITTLEDOG = 300;
    public const int PLZ_DO_NOT_EDIT_FOOD = 20;
    public const int PLZ_DO_NOT_EDIT_ANGEL = 1000;
    public const int PLZ_DO_NOT_EDIT_COMBOCHAIN = 100;
    public const int PLZ_DO_NOT_EDIT_GOLDSMALL = 200;
    public const int PLZ_DO_NOT_EDIT_GOLDMEDIUM = 500;
    public const int PLZ_DO_NOT_EDIT_GOLDLARGE = 1000;
    public const int PLZ_DO_NOT_EDIT_AVATAR_REQUIRE_RUBY = 1500;
    public const int PLZ_DO_NOT_EDIT_AVATAR_REQUIRE_RUBY_SANTA = 300;
    public const int PLZ_DO_NOT_EDIT_FREEGEM_FIRSTPLAY = 50;
    public const int PLZ_DO_NOT_EDIT_FREEGEM_FIRSTSHARE = 50;
    public const int PLZ_DO_NOT_EDIT_FREEGEM_SEEAD = 15;
    public const int PLZ_DO_NOT_EDIT_FREERUBY_SEEAD = 4;
    public const int PLZ_DO_NOT_EDIT_TICKET = 50;
    public const int ADSPLAY_MAX = 25;

    public IReadOnlyList<LevelData> LevelDataList = [];
    public IReadOnlyList<LevelData> EventLevelDataList = [];
    public IReadOnlyList<ProjectileData> ProjectileDataList = [];
    public FrontFoot FrontFootList = new();
    public IReadOnlyList<int> HardWork = [];
    public IReadOnlyList<LocaleData> LocaleList = [];
    public IReadOnlyList<int> MiniDogExpList = [];
    public IReadOnlyList<MiniDogAbilityData> MiniDogAbilityList = [];

    /// <summary>Points every table at the loaded ones (they are shared and never written).</summary>
    public void Assign(GameDataTables tables)
    {
        LevelDataList = tables.Levels;
        EventLevelDataList = tables.EventLevels;
        ProjectileDataList = tables.Foods;
        FrontFootList = tables.FrontFoot;
        HardWork = tables.HardWork;
        LocaleList = tables.Locales;
        MiniDogExpList = tables.MiniDogExp;
        MiniDogAbilityList = tables.MiniDogAbility;
    }

    /// <summary>The record of level <paramref name="level"/> (entry level - 1), clamped into the table; none
    /// only when the table is empty.</summary>
    public LevelData? GetLevelData(int level, bool eventRun = false)
    {
        var list = eventRun ? EventLevelDataList : LevelDataList;
        return list.Count == 0 ? null : list[Math.Clamp(level - 1, 0, list.Count - 1)];
    }

    /// <summary>The first food record with this id, or none.</summary>
    public ProjectileData? GetProjectileData(int id)
    {
        for (var i = 0; i < ProjectileDataList.Count; i++) if (ProjectileDataList[i].id == id) return ProjectileDataList[i]; // no boxed enumerator
        return null;
    }

    /// <summary>Locale text <paramref name="id"/> of language <paramref name="lang"/>; a language without texts
    /// reads English, a number past the end reads as the empty text.</summary>
    public string GetLocaleText(int lang, int id)
    {
        if (LocaleList.Count == 0 || id < 0) return "";
        var texts = LocaleList[lang >= 0 && lang < LocaleList.Count ? lang : 0].LocaleText;
        return id < texts.Count ? texts[id] : "";
    }
}
