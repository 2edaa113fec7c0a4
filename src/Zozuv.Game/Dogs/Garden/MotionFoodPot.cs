using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Physics;
using Zozuv.Engine.Render;
using Zozuv.Game.Data;

namespace Zozuv.Game.Dogs.Garden;

/// <summary>The food bowl: it offers the bad-food reactions the played dog has lived through (runs lost to that
/// food). A tap tosses one of those foods at the dog, who plays the reaction for 2 s once it arrives.</summary>
public sealed class MotionFoodPot : Motion
{
    /// <summary>The tossed food, with a 2D body and a sprite.</summary>
    public GameObject? Proj;
    public Vector3 ProjVelocity;
    public Rigidbody2D? ProjRigidBody2D;
    /// <summary>The reactions on offer: 0 .. 4 for dog 0, 5 .. 9 for dog 1.</summary>
    public List<int>? FoodList;
    public int CachedDogIdx;
    /// <summary>The food's arc from the bowl: it arrives at the dog in about <see cref="FlightSeconds"/>.</summary>
    public const float FlightSeconds = 0.7f, ArcHeight = 150;
    public const float ReactionSeconds = 2;
    public const int FirstBadFood = 200;
    public const int ReactionStink = 1;

    protected override GameObject? MovingPart => Proj;
    protected override bool TapRefusedWhileBusy => false;

    /// <summary>The reaction the current toss plays (0 .. 4), -1 with none.</summary>
    public int Reaction { get; private set; } = -1;

    public override void Init(int DogIdx, bool bChangedDog, bool bTest)
    {
        DogData = Dog?.GetComponent<MainDog>();
        FoodList ??= new List<int>();
        FoodList.Clear();
        CachedDogIdx = DogIdx;
        var first = DogIdx == 1 ? 5 : 0;
        for (var i = 0; i < 5; i++)
            if (bTest || IsUnlocked(DogIdx, i)) FoodList.Add(first + i);
        CheckGem();
        if (!bChangedDog) return;
        GameObject.SetActive(FoodList.Count > 0);
        Show(Proj, false);
        Phase = 0;
        LandElapsedTime = 0;
        Reaction = -1;
    }

    protected override void OnTap()
    {
        bPlay = false;
        // An empty list gives the gem of the day and nothing more.
        if (FoodList == null || FoodList.Count == 0) return;
        var e = FoodList[Host.Random.Next(FoodList.Count)];
        Reaction = CachedDogIdx == 1 ? e - 5 : e;
        DogData!.PlayingMotionIdx = Reaction;
        ProjRigidBody2D = Proj!.GetComponent<Rigidbody2D>();
        if (Proj.GetComponent<SpriteRenderer>() is { } look) look.SpriteName = "Food_" + (FirstBadFood + e);
        Toss();
        Sfx(31);
        Poof(Transform.Position, 0.3f);
    }

    /// <summary>The food leaves the bowl on an arc that ends just in front of the dog's mouth.</summary>
    void Toss()
    {
        var body = ProjRigidBody2D;
        var from = Transform.Position + new Vector3(0, 30, 0);
        Proj!.Transform.Position = from;
        Proj.SetActive(true);
        if (body == null) return;
        body.GravityScale = 2;
        var g = Host.Physics.Gravity.Y * body.GravityScale;
        var to = DogPosition + new Vector3(10, 20, 0);
        var t = FlightSeconds;
        body.Velocity = new Vector2((to.X - from.X) / t, (to.Y - from.Y) / t - 0.5f * g * t);
        body.WakeUp();
    }

    protected override void Update()
    {
        if (bPlay || ProjRigidBody2D == null || Proj == null || DogData == null) return;
        if (DogData.PlayingMotionIdx is < 0 or > 4 || DogData.PlayingMotionIdx != Reaction) return;
        if (Proj.Transform.Position.X >= DogPosition.X + 30) return;
        bPlay = true;
        if (CachedDogIdx == 0 && Reaction == ReactionStink) HitWall(ProjRigidBody2D);
        else Proj.SetActive(false);
        DogData.PlayMotion(Reaction, ReactionSeconds);
    }

    /// <summary>The food bounces back off the dog as a stage food does off a wall.</summary>
    static void HitWall(Rigidbody2D body)
    {
        body.Velocity *= -0.8f;
        body.GravityScale *= 4;
    }

    protected override void LateUpdate()
    {
        // A bounced food that has fallen out of sight is put away.
        if (Proj != null && Proj.ActiveSelf && Proj.Transform.Position.Y < -60) Proj.SetActive(false);
    }
}
