using Zozuv.Engine.Audio.Synth;

namespace Zozuv.Game.Shell.Sounds;

/// <summary>Which sound plays for which effect number. Callers name the numbers; this is the only place they meet sounds.</summary>
internal static class EffectTable
{
    public static readonly IReadOnlyList<Func<EffectDefinition>> Effects =
    [
        StageEffects.Kick,            // 0: a kick lands on food or a ghost
        UiEffects.ButtonTap,          // 1: a plain button press
        StageEffects.Crunch,          // 2: good food eaten, the doghouse treat munched
        GardenEffects.HeartBoop,      // 3: a dog petted, a heart drops
        StageEffects.Yuck,            // 4: bad food: chocolate, the fish bone and friends
        StageEffects.Bubbling,        // 5: poison bubbling
        StageEffects.Cough,           // 6: a bone stuck in the throat
        GardenEffects.Sneeze,         // 7: sniffing the seed ends in a sneeze
        GardenEffects.ShakeOff,       // 8: the dog shakes the rain off
        GardenEffects.Squeak,         // 9: the squeaky toy
        UiEffects.WindowOpen,         // 10: a window slides open
        StageEffects.GhostPoof,       // 11: a ghost is beaten and puffs away
        StageEffects.Thud,            // 12: something lands heavily
        StageEffects.HealShimmer,     // 13: a ghost heals, or settles where it was dragged
        StageEffects.GhostCharge,     // 14: a ghost charges the dog
        StageEffects.AngelSave,       // 15: the angel saves the dog from bad food
        StageEffects.GuardClang,      // 16: the combo guard holds
        StageEffects.Bomb,            // 17: a bomb goes off
        StageEffects.Bonk,            // 18: a bonk on the head
        GardenEffects.Rustle,         // 19: the leaf drifts down
        GardenEffects.Buzz,           // 20: the bee
        GardenEffects.SproutPop,      // 21: the seed sprouts
        GardenEffects.Boing,          // 22: the doghouse flings a treat
        GardenEffects.BallBounce,     // 23: the ball bounces
        StageEffects.Rumble,          // 24: a boss arrives, the ground quakes
        GardenEffects.Splash,         // 25: the water toy splashes
        UiEffects.Coin,               // 26: a coin reaches the counter
        UiEffects.WindowClose,        // 27: a window slides shut
        UiEffects.BalloonPop,         // 28: a talk balloon pops up
        UiEffects.Denied,             // 29: not allowed, locked
        UiEffects.Purchase,           // 30: something bought
        UiEffects.Whoosh,             // 31: icons fly to a counter, something appears
        UiEffects.Curious,            // 32: a curious "hm?"
        StageEffects.Swish,           // 33: every kick's swing
        GardenEffects.Rain,           // 34: rain from the little cloud
        StageEffects.SadTrombone,     // 35: game over
        StageEffects.Smack,           // 36: a blow on a ghost, a ghost reaches the dog
        UiEffects.GemChime,           // 37: gems counting in
        GardenEffects.Gulp,           // 38: a little dog's bite
        UiEffects.FuseSparkle,        // 39: a little dog joins a big one, a look put on
        UiEffects.Unfuse,             // 40: they come apart, a look taken off
        UiEffects.LevelUp,            // 41: a little dog levels up
        UiEffects.VictoryFanfare,     // 42: a big win
        UiEffects.TaDa,               // 43: a new little dog from the basket
    ];
}
