using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Hosting;

namespace Zozuv.Game.Kit;

/// <summary>The two-leg flight of a coin: a hop up (ease-out sine), then a dive to the counter (ease-in sine),
/// on the scaled clock. It keeps flying while its object is inactive, so a coin always arrives.</summary>
public sealed class CoinFlight
{
    readonly Transform target;
    readonly Vector3 start, hop, dest;
    readonly float hopTime, diveTime;
    readonly Action onArrive;
    float t;

    public CoinFlight(Transform target, Vector3 hop, float hopTime, Vector3 dest, float diveTime, Action onArrive)
    {
        this.target = target;
        start = target.Position;
        this.hop = hop;
        this.hopTime = Math.Max(hopTime, 1e-4f);
        this.dest = dest;
        this.diveTime = Math.Max(diveTime, 1e-4f);
        this.onArrive = onArrive;
    }

    public bool Running { get; private set; } = true;
    public float Duration => hopTime + diveTime;

    /// <summary>Advances the flight; true once it has arrived (the arrival runs once).</summary>
    public bool Step(float dt)
    {
        if (!Running) return true;
        t += Math.Max(dt, 0);
        if (target.GameObject.IsDestroyed) { Running = false; return true; }
        if (t < hopTime)
        {
            var k = MathF.Sin(t / hopTime * MathF.PI / 2);
            target.Position = Vector3.Lerp(start, hop, k);
            return false;
        }
        if (t < hopTime + diveTime)
        {
            var u = (t - hopTime) / diveTime;
            var k = 1 - MathF.Cos(u * MathF.PI / 2);
            target.Position = Vector3.Lerp(hop, dest, k);
            return false;
        }
        target.Position = dest;
        Running = false;
        onArrive();
        return true;
    }

    /// <summary>Flies the coin from its object's current position: a hop by (r1, r2) and then to the destination.</summary>
    public static CoinFlight Start(Transform coin, Vector3 dest, Action onArrive)
    {
        var host = GameHost.RequireCurrent();
        var rnd = host.Random;
        var p = coin.Position;
        var r1 = -60f + (float)rnd.NextDouble() * 120f;
        var r2 = 100f + (float)rnd.NextDouble() * 20f;
        var hopTime = 0.4f + (float)rnd.NextDouble() * 0.1f;
        var diveTime = 0.45f + (float)rnd.NextDouble() * 0.05f;
        var flight = new CoinFlight(coin, new Vector3(p.X + r1, p.Y + r2, p.Z), hopTime, dest, diveTime, onArrive);
        FlightDriver.For(host).Add(flight);
        return flight;
    }
}

/// <summary>Steps every coin flight of a host once per frame, whatever becomes of the screens the coins came from.</summary>
public sealed class FlightDriver : Component
{
    readonly List<CoinFlight> flights = new();
    readonly List<CoinFlight> buffer = new();

    public int Count => flights.Count;

    public static FlightDriver For(GameHost host)
    {
        var go = host.PersistentScene.Find("CoinFlights");
        var driver = go?.GetComponent<FlightDriver>();
        if (driver != null) return driver;
        go = new GameObject("CoinFlights", scene: host.PersistentScene);
        return go.AddComponent<FlightDriver>();
    }

    public void Add(CoinFlight f) => flights.Add(f);

    protected override void Update()
    {
        if (flights.Count == 0) return;
        buffer.Clear();
        buffer.AddRange(flights);
        var dt = Time.DeltaTime;
        foreach (var f in buffer)
            if (f.Step(dt)) flights.Remove(f);
    }
}
