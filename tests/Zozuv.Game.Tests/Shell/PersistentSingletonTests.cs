/*
 * Checks that the two manager singletons live in the host's persistent scene, are created on
 * demand and are replaced once after being destroyed. Instance creates a manager when no live one
 * is there, while ADManager.Existing only looks.
 */
using Zozuv.Engine.Core;
using Zozuv.Engine.Hosting;
using Zozuv.Game.Shell;

namespace Zozuv.Game.Tests.Shell;

public sealed class PersistentSingletonTests
{
    /// <summary>
    /// Names and not components, because the managers can only be made once the test has created
    /// its host.
    /// </summary>
    public static TheoryData<string> Managers => new() { nameof(GPManager), nameof(ADManager) };

    static Component Instance(string manager) => manager == nameof(GPManager) ? GPManager.Instance : ADManager.Instance;

    [Theory]
    [MemberData(nameof(Managers))]
    public void One_live_manager_survives_loads_and_a_destroyed_one_is_replaced_once(string manager)
    {
        var host = HeadlessHost.Create();
        var first = Instance(manager);
        Assert.Same(first, Instance(manager));
        Assert.Same(host.PersistentScene, first.GameObject.Scene);

        GameObject.Destroy(first);                              // the component goes, its object stays a frame
        var second = Instance(manager);
        Assert.NotSame(first, second);
        Assert.False(second.IsDestroyed);
        Assert.Same(second, Instance(manager));                 // not one more per call
        host.Frames();
        Assert.Same(second, Instance(manager));
        // The filter accepts either manager, so asking for one must not create the other or leave
        // the destroyed one's object behind.
        Assert.Single(host.PersistentScene.AllObjects(), go => go.GetComponent<Component>() is GPManager or ADManager);
    }

    [Fact]
    public void The_advert_manager_is_not_made_by_asking_whether_it_exists()
    {
        var host = HeadlessHost.Create();
        Assert.Null(ADManager.Existing);
        var made = ADManager.Instance;
        Assert.Same(made, ADManager.Existing);
        GameObject.Destroy(made);
        // Existing is null straight after Destroy, with no frame in between, and reading it
        // creates no replacement.
        Assert.Null(ADManager.Existing);
        Assert.DoesNotContain(host.PersistentScene.AllObjects(), go => go.GetComponent<ADManager>() != null);
    }
}
