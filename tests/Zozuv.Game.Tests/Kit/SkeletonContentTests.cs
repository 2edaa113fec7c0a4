/*
 * Checks the skeleton files in the test output folder: that they load, hold the animations
 * expected for their kind of dog, and cover the full set of looks. Files supplies one theory case
 * per JSON file, so a newly added file is tested without editing the code. The file name's prefix
 * decides which animation list applies.
 */
using Zozuv.Engine.Skeletal;

namespace Zozuv.Game.Tests.Kit;

/// <summary>Every skeleton file loads and carries every animation the game asks for by name.</summary>
public class SkeletonContentTests
{
    static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "content", "skeletons");

    static readonly string[] BigDog =
    [
        "Idle", "Yes", "Yum", "No", "Main_5", "Main_6", "Main_7", "Main_8", "Main_9", "Main_10", "Main_11", "Main_12", "Main_13",
        "Main_14", "Main_15", "Main_16", "Main_17", "Main_18", "Main_19", "Main_5_1", "Die_Food_1", "Die_Food_2", "Die_Food_3",
        "Die_Food_4", "Die_Food_5", "Die_Food_1_1", "Die_Food_2_1", "Die_Food_4_1", "Die_Food_5_1", "Die_Ghost_1",
    ];

    /// <summary>
    /// Holds both "AV00_idle" and "AV00_Idle", which differ only in case; each is looked up as
    /// written.
    /// </summary>
    static readonly string[] LittleDog =
    [
        "AV00_idle", "AV00_Bab", "AV00_Heart", "AV00_Move", "AV00_Walk", "AV00_Yawn", "AV00_Sleep", "AV00_Die1", "AV00_Die2",
        "AV00_Idle", "AV00_Yes", "AV00_Yum", "AV00_Main_8", "AV00_No",
    ];

    /// <summary>
    /// Sorted so that the cases come in a stable order, since a directory listing promises none.
    /// </summary>
    public static TheoryData<string> Files() => new(Directory.GetFiles(Folder, "*.json").Select(Path.GetFileNameWithoutExtension).Order()!);

    [Theory]
    [MemberData(nameof(Files))]
    public void Loads_with_its_animations(string name)
    {
        var data = SkeletonJson.LoadFile(Path.Combine(Folder, name + ".json"));
        Assert.NotEmpty(data.Animations);
        Assert.All(data.Animations.Values, a => Assert.True(a.Duration > 0, a.Name));
        // "dog_" does not match the "minidog" files, as the prefix must stand at the start. A file
        // with neither prefix only has to load and have animations of positive length.
        var wanted = name.StartsWith("dog_") ? BigDog : name.StartsWith("minidog") ? LittleDog : [];
        // Gathers all absent names first, so one failure message lists them together.
        var missing = wanted.Where(n => data.FindAnimation(n) == null).ToList();
        Assert.True(missing.Count == 0, "missing: " + string.Join(", ", missing));
    }

    [Fact]
    public void Both_big_dogs_and_every_little_dog_look_are_there()
    {
        var names = Directory.GetFiles(Folder, "*.json").Select(Path.GetFileNameWithoutExtension).ToHashSet();
        Assert.Contains("dog_zozuv", names);
        Assert.Contains("dog_rodi", names);
        // Ids 0 to 2 have four looks and ids 3 to 10 have three, which makes 12 + 24 = 36 files.
        // Ids are padded to two digits, as in minidog_05_av20.
        for (var id = 0; id <= 10; id++)
            foreach (var look in id < 3 ? new[] { "", "_av0", "_av20", "_av40" } : new[] { "", "_av20", "_av40" })
                Assert.Contains($"minidog_{id:00}{look}", names);
    }

    [Fact]
    public void A_look_variant_wears_its_skin_and_its_dog_colour()
    {
        var crown = SkeletonJson.LoadFile(Path.Combine(Folder, "minidog_05_av20.json"));
        var plain = SkeletonJson.LoadFile(Path.Combine(Folder, "minidog_02.json"));
        var sk = new Skeleton(crown);
        Assert.Equal("minidog_hat_crown", sk.FindSlot("acc_head")!.Attachment!.Sprite);
        // The plain look has the same head slot, but with nothing attached, so the crown comes
        // from the variant.
        Assert.Null(new Skeleton(plain).FindSlot("acc_head")!.Attachment);
        Assert.NotEqual(crown.FindSlot("body")!.Color, plain.FindSlot("body")!.Color);
    }
}
