using Zozuv.Engine.Content;
using Zozuv.Engine.Hosting;
using Zozuv.Engine.Storage;
using Zozuv.Game.Data;

namespace Zozuv.Game.Tests.Data;

/// <summary>A headless host with an in-memory store and the game's authored tables.</summary>
public class DataFixture
{
    public static readonly GameDataTables Tables = GameDataLoader.LoadShared(new ContentTables(ContentTables.DefaultRoot));

    protected readonly MemoryPreferenceStore Store = new();
    protected readonly HeadlessHost Host;
    protected readonly GameData Data = new();

    protected DataFixture()
    {
        Host = HeadlessHost.Create(Store);
        Data.Assign(Tables);
    }

    protected static int Get(string key, int missing = 0) => SecurityPrefs.GetInt(key, missing);
    protected static void Set(string key, int value) => SecurityPrefs.SetInt(key, value);

    /// <summary>Owns little dog <paramref name="id"/> at a level, with its cap.</summary>
    protected static void OwnDog(int id, int level, int cap, int exp = 0)
    {
        Set(StoreKeys.MiniDogOwned(id), 1);
        Set(StoreKeys.MiniDogLevel(id), level);
        Set(StoreKeys.MiniDogMaxLevel(id), cap);
        Set(StoreKeys.MiniDogExp(id), exp);
    }
}
