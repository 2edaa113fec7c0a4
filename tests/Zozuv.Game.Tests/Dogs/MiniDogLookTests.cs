/*
 * Checks that a look saved for little dog 3 reaches the fused dog on the stage, from the entry
 * number to the skeleton worn.
 */
using Zozuv.Game.Data;
using Zozuv.Game.Dogs;
using Zozuv.Game.Tests.Stage;

namespace Zozuv.Game.Tests.Dogs;

public class MiniDogLookTests
{
    // The yard's list holds 33 looks: the default one (also worn for look 0), then look 20, then look 40.
    [Theory]
    [InlineData(-1, 3, "minidog_03")]
    [InlineData(0, 3, "minidog_03")]
    [InlineData(20, 14, "minidog_03_av20")]
    [InlineData(40, 25, "minidog_03_av40")]
    public void The_stages_fused_dog_wears_its_look_through_the_little_dog_actor(int look, int entry, string skeleton)
    {
        // Each look fills 11 entries, so dog 3 is at 3, at 11 + 3 = 14 for look 20 and at 22 + 3 =
        // 25 for look 40.
        Assert.Equal(entry, MiniDog.SkeletonEntry(3, look));
        var f = new StageFixture(level: 12, prefs: () =>
        {
            SecurityPrefs.SetInt(StoreKeys.LuckyFusedMiniDog, 3);
            SecurityPrefs.SetInt(StoreKeys.MiniDogLook(3), look);
        });
        var dog = f.Game.MyMiniDogFusion!.TargetMiniDogData!;
        Assert.Equal(skeleton, dog.SA!.SkeletonDataAsset!.Name);
        Assert.Equal(dog.AnimMove, dog.DogSkeletonAnimState!.Current!.Animation.Name);
    }
}
