/*
 * Times the engine on a synthetic scene: whole frames, the contact step alone, and collecting the
 * draw list. Setup puts a manual clock and a seeded random source in place before the scene is
 * built, so runs start from the same layout. The benchmarks share that one host, and only Frame
 * moves the clock and the swimmers on.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using PaperFins.Platform;

namespace PaperFins.Benchmarks;

/// <summary>One frame of the engine: 300 ticking behaviours that move their objects and 200 colliders.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class EngineFrameBenchmark
{
    private static readonly Sprite Dot = new("dot", new Texture(4, 4));
    private GameHost host = null!;
    private ManualClock clock = null!;

    [GlobalSetup]
    public void Setup()
    {
        clock = new ManualClock();
        GameClock.Source = clock;
        Chance.Source = new SeededRandom(7);
        host = new GameHost();
        host.LoadScene(1, "Bench", s =>
        {
            var bowl = s.CreateObject("Bowl");
            for (var i = 0; i < 300; i++)
            {
                var o = new SceneObject("Swimmer", bowl);
                o.Transform.LocalPosition = new Vector3(Chance.Range(-1200f, 1200f), Chance.Range(-200f, 200f), 0);
                o.AddComponent(new Swimmer { fSpeed = Chance.Range(0.5f, 2f), fPhase = i });
                // The first 200 swimmers get a picture and a collider: 100 even ones a solid box
                // with a body, 100 odd ones a trigger circle that listens for contacts. The last
                // 100 only move.
                if (i < 200)
                {
                    o.AddComponent(new Picture { Sprite = Dot, Order = i % 3, Layer = (DrawLayer)(i % 4) });
                    if (i % 2 == 0)
                    {
                        o.AddComponent<Body>();
                        o.AddComponent(new BoxCollider { Size = new Vector2(60, 30), EdgeRadius = 4 });
                    }
                    else
                    {
                        o.AddComponent(new CircleCollider { Radius = 20, IsTrigger = true });
                        o.AddComponent<ContactCounter>();
                    }
                }
            }
        });
        // 120 frames are two simulated seconds, run before anything is measured.
        for (var i = 0; i < 120; i++)
            Frame();
    }

    [Benchmark]
    public void Frame()
    {
        // 166,667 ticks of 100 ns are 16.6667 ms, so the clock keeps pace with the 1/60 s step
        // passed below.
        clock.Advance(TimeSpan.FromTicks(166_667));
        host.Frame(1f / 60f, PointerInput.Idle(Vector2.Zero), false);
    }

    [Benchmark]
    public void ContactStep() => host.Scene!.Contacts.Step();

    /// <summary>What the renderer asks for every frame: the sorted pictures of the scene.</summary>
    [Benchmark]
    public int CollectDrawList()
    {
        DrawList.Collect(host.Scene!, drawItems);
        return drawItems.Count;
    }

    private readonly List<DrawItem> drawItems = new(512);

    private sealed class Swimmer : Behaviour, ITickable
    {
        public float fSpeed;
        public float fPhase;

        public void Tick()
        {
            var t = Owner.Transform;
            var p = t.LocalPosition;
            fPhase += 0.02f;
            var x = p.X + fSpeed;
            // Wrapping to the left edge keeps the crowd inside the bowl however many frames are
            // run.
            if (x > 1200f)
                x = -1200f;
            t.LocalPosition = new Vector3(x, p.Y + MathF.Sin(fPhase) * 0.5f, p.Z);
        }
    }

    private sealed class ContactCounter : Behaviour, IContactHandler
    {
        /// <summary>
        /// A running tally: begin and stay add one, end takes one away, so a begin, three stays and
        /// an end leave 3.
        /// </summary>
        public int nContacts;

        public void OnContactBegin(Collider other) => nContacts++;

        public void OnContactStay(Collider other) => nContacts++;

        public void OnContactEnd(Collider other) => nContacts--;
    }
}
