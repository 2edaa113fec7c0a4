using System.Numerics;
using Zozuv.Game.Data;
using Zozuv.Game.Shell;

namespace Zozuv.Game.Stage;

/// <summary>The numbers of one stage run. Made new by every start; only the stage writes it.</summary>
public sealed class GameInstance
{
    public GameScript.GameState CurrGameState;
    public GameData.LevelData? CurrLevelData;
    public Vector2 CurrLevelFoodVelocity;
    public float SpawnElapsedTime;
    public float LevelElapsedTime;
    public float GameOverElapsedTime;
    public int HPMax;
    public int HP;
    public int Combo;
    public float ComboBonusRate;
    public float ComboBonusRateBase;
    public float CoinBonusRateBase;
    public float HitJudgeBonusBase;
    public float EnemyAttackTimeBonus;
    public int FootPower;
    public float CriRate;
    public bool bCanUseLaw;
    public bool bUsedLaw;
    public int bUsedLawLevel;
    /// <summary>Gold earned in this run. Kept as a float like the rest of the run's rates, added in double
    /// and clamped so a long run can never wrap.</summary>
    public float Coin;
    public float TotalPlayTime;
    public int ReachedLevel;
    public int ClearedLevel;
    public int StartingLevelCache;
    public List<int> FoodGoodEated = new(7);
    public List<int> FoodBadSmashed = new(10);
    public int ComboMax;
    public int GhostKill;
    public bool bShared;
    public int DieCauser;
    public Vector3 LastShotDir;
    public float SlowTime;
    public float SlowDuration;
    public int LangCode;
}
