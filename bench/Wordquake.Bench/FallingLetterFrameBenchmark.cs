using System.Numerics;
using BenchmarkDotNet.Attributes;
using Wordquake.Game.FallingLetters;
using Wordquake.Game.Scenes;
using Wordquake.Game.Shared;
using Wordquake.Platform.Core;
using Wordquake.Platform.Hosting;
using Wordquake.Platform.Physics;

namespace Wordquake.Bench;

/// <summary>
/// One headless frame of a falling-letter game with all 26 letters falling and 16 fragments in flight, physics
/// included, beside a frame of a scene that holds only the same bodies. Both keep a stable set of objects: a
/// letter low in the play area goes back to the top and a fragment near the end of its life starts it again,
/// so nothing is created or destroyed in the measured frames.
/// </summary>
[MemoryDiagnoser]
public abstract class FallingLetterFrameBenchmark
{
    // Well above the floor in the play area's placement: a recycled tile keeps its speed, which grows with each fall.
    private const float RecycleBelow = -200f;

    private TestDriver _game = null!;
    private TestDriver _physicsOnly = null!;
    private SceneObject[] _gameTiles = [];
    private SceneObject[] _bareBodies = [];
    private ShatterFragment[] _fragments = [];
    private Vector3[] _burstPoints = [];

    /// <summary>The game's scene.</summary>
    protected abstract string Scene { get; }

    [GlobalSetup]
    public void Setup()
    {
        _game = new TestDriver(GameScenes.Catalog()).Load(Scene).Step();
        var crunch = _game.Get<FallingLetterGame>("Floor");
        // The schedule never releases: the benchmark keeps every letter falling itself.
        crunch.timer = float.NegativeInfinity;
        _gameTiles = [.. crunch.Abet!.Select(t => t!)];
        Action[] bursts = [crunch.CC, crunch.LL, crunch.QQ, crunch.XX];
        for (var i = 0; i < bursts.Length; i++)
        {
            var tile = crunch.Abet![2 + 5 * i]!;
            tile.SetActive(true);
            tile.LocalPosition = new Vector3(-180 + 120 * i, 100, 0);
            bursts[i]();
        }
        StartFalling(_gameTiles);
        _game.Step();
        _fragments = [.. _game.Find("drop").Children.Select(f => f.GetComponent<ShatterFragment>()!)];
        _burstPoints = [.. _fragments.Select(f => f.Owner.LocalPosition)];

        _physicsOnly = new TestDriver(new SceneCatalog([new BodiesOnlyScene()])).Load(BodiesOnlyScene.SceneName).Step();
        _bareBodies = [.. _physicsOnly.Scene.Roots.Where(o => o.Name != "Floor")];
        StartFalling([.. _physicsOnly.Scene.Roots.Where(o => o.Tag == "letter")]);

        for (var i = 0; i < 600; i++)
        {
            GameFrame();
            PhysicsOnlyFrame();
        }
        if (_gameTiles.Any(t => !t.ActiveSelf) || _fragments.Any(f => f.Owner.IsDestroyed) || crunch.lives != 5)
        {
            throw new InvalidOperationException("the measured frames would not be the steady state they claim to be");
        }
    }

    [Benchmark]
    public void GameFrame()
    {
        _game.Step();
        Recycle(_gameTiles);
        for (var i = 0; i < _fragments.Length; i++)
        {
            var fragment = _fragments[i];
            if (fragment.goneIt < 0.05f)
            {
                fragment.goneIt = 0.4f;
                fragment.moveIt = 0.2f;
                fragment.Owner.LocalPosition = _burstPoints[i];
            }
        }
    }

    [Benchmark(Baseline = true)]
    public void PhysicsOnlyFrame()
    {
        _physicsOnly.Step();
        Recycle(_bareBodies);
    }

    /// <summary>Shows every tile, spread over the play area so they pass the recycling line at different frames.</summary>
    private static void StartFalling(SceneObject[] tiles)
    {
        for (var i = 0; i < tiles.Length; i++)
        {
            tiles[i].SetActive(true);
            tiles[i].LocalPosition = new Vector3(-250 + 19 * i, 550 - 30 * i, 0);
        }
    }

    private static void Recycle(SceneObject[] bodies)
    {
        foreach (var tile in bodies)
        {
            if (tile.LocalPosition.Y < RecycleBelow)
            {
                tile.LocalPosition = tile.LocalPosition with { Y = PlayArea.Top };
            }
        }
    }

    /// <summary>The floor, 26 letter bodies and 16 fragment bodies of a falling-letter game, with nothing else.</summary>
    private sealed class BodiesOnlyScene : ISceneBuilder
    {
        public const string SceneName = "bodiesOnly";

        public string Name => SceneName;

        public void Build(Scene scene)
        {
            var floor = scene.Create("Floor");
            floor.LocalPosition = new Vector3(0, Theme.FloorY, 0);
            floor.AddComponent(new RigidBody { Kind = BodyKind.Static });
            floor.AddComponent(new BoxCollider { Size = new Vector2(Theme.CanvasSize.X, Theme.FloorHeight) });
            for (var i = 0; i < 26; i++)
            {
                var tile = scene.Create("Tile" + i);
                tile.Tag = "letter";
                tile.AddComponent(new RigidBody { FixedRotation = true });
                tile.AddComponent(new BoxCollider { Size = Theme.LetterTileSize, Group = -1 });
            }
            for (var i = 0; i < 16; i++)
            {
                var fragment = scene.Create("Fragment" + i);
                fragment.LocalPosition = new Vector3(-180 + 120 * (i / 4), 100, 0);
                fragment.AddComponent(new RigidBody { Mass = 0.15f });
                fragment.AddComponent(new BoxCollider { Size = Theme.ShardSize, Group = -1 });
            }
        }
    }
}
