using Zozuv.Engine.Hosting;

namespace Zozuv.Game.Data;

public static partial class SecurityPrefs
{
    /// <summary>The start-up repair: walks <see cref="RepairTable.Rows"/> in order, brings each stored value
    /// into its range (writing only what changes) and saves the store once at the end.</summary>
    public static void RecoverDataVer1(GameData data)
    {
        foreach (var row in RepairTable.Rows)
        {
            switch (row.Kind)
            {
                case RepairKind.Fixed:
                    RecoverDataVer1_Fix(row.Key, row.Min, row.Max, row.Default);
                    break;
                case RepairKind.DogMaxLevel or RepairKind.DogLevel or RepairKind.DogExp:
                    var record = MiniDogManager.GetMiniDogData(row.Dog, data);
                    if (record == null) break;
                    switch (row.Kind)
                    {
                        case RepairKind.DogMaxLevel:
                            var basic = MiniDogManager.GetMiniDogDataBasicMaxLevel(record.Grade);
                            RecoverDataVer1_Fix(row.Key, basic, MiniDogManager.GetMiniDogDataFullMaxLevel(record.Grade), basic);
                            break;
                        case RepairKind.DogLevel:
                            RecoverDataVer1_Fix(row.Key, 1, MiniDogManager.GetMiniDogMaxLevel(row.Dog), 1);
                            break;
                        default:
                            var need = MiniDogManager.GetNeedExp(MiniDogManager.GetMiniDogLevel(row.Dog), record, data);
                            RecoverDataVer1_Fix(row.Key, 0, need - 1, 0);
                            break;
                    }
                    break;
                case RepairKind.Fusion:
                    RecoverDataVer1_Fix(row.Key, row.Min, row.Max, row.Default);
                    var fused = GetInt(row.Key, -1);
                    if (fused != -1 && !MiniDogManager.IsMiniDogExist(fused))
                    {
                        Log($"{row.Key}: {fused} -> -1 (little dog not owned)");
                        SetInt(row.Key, -1);
                    }
                    break;
            }
        }
        Save();
    }

    /// <summary>Brings one stored value into min .. max. A flag row (max 531) keeps 531 or its minimum and
    /// writes its default for anything else. Missing or damaged values count as 0.</summary>
    public static void RecoverDataVer1_Fix(string key, int min, int max, int defaultValue)
    {
        var v = GetInt(key, 0);
        int fixedValue;
        if (max == RepairRow.Owned)
        {
            if (v == RepairRow.Owned || v == min) return;
            fixedValue = defaultValue;
        }
        else if (v < min) fixedValue = min;
        else if (v > max) fixedValue = max;
        else return;
        Log($"{key}: {v} -> {fixedValue} ({min}..{max})");
        SetInt(key, fixedValue);
    }

    static void Log(string line) => GameHost.Current?.Log.Debug("repair " + line);
}
