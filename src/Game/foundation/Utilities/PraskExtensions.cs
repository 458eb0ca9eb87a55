using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// Random picks from lists, turning a transform toward a point, the pointer in the world, point queries against the
/// physics world, and the components of the active scene. Picks draw on the running game's random stream (so a seeded
/// game repeats) except <see cref="Shuffle"/>, which uses <see cref="rng"/>. Inputs with no valid pick are logged and
/// give the element type's default rather than throwing in play.
/// </summary>
public static class PraskExtensions
{
    /// <summary>
    /// The shuffle's own generator, one per running game, seeded from the game's seed so a seeded game's shuffles
    /// repeat; a test may replace it with one of its own.
    /// </summary>
    public static Random rng
    {
        get => Engine.Local(SeededShuffle).Value;
        set => Engine.Local(SeededShuffle).Value = value;
    }

    private static readonly Func<GameEngine, ShuffleRandom> SeededShuffle = static e => new ShuffleRandom(e.Random.Seed);

    [ThreadStatic] private static RaycastHit[]? hits;

    private static GameEngine Engine => GameEngine.Current ?? throw new InvalidOperationException("No game engine is running on this thread.");

    private static GameRandom Random => Engine.Random;

    /// <summary>An element at a uniformly random index.</summary>
    public static T? TakeRandom<T>(List<T> list)
    {
        if (list.Count == 0)
        {
            Engine.Log.Error("TakeRandom: the list is empty; nothing is picked.");
            return default;
        }
        return list[Random.Range(0, list.Count)];
    }

    /// <summary>
    /// <paramref name="amount"/> distinct elements in random order, drawn as the sequence is read; the list is not
    /// changed. With fewer elements than asked it logs "Out of Array" and yields what there is.
    /// </summary>
    public static IEnumerable<T> TakeRandom<T>(List<T> list, int amount)
    {
        if (list.Count < amount) Engine.Log.Error("Out of Array");
        var copy = new List<T>(list);
        for (int i = 0; i < amount && copy.Count > 0; i++)
        {
            int at = Random.Range(0, copy.Count);
            var item = copy[at];
            copy.RemoveAt(at);
            yield return item;
        }
    }

    /// <summary>Removes an element at a uniformly random index and returns it.</summary>
    public static T? TakeOutOne<T>(List<T> list)
    {
        if (list.Count == 0)
        {
            Engine.Log.Error("TakeOutOne: the list is empty; nothing is taken.");
            return default;
        }
        int at = Random.Range(0, list.Count);
        var item = list[at];
        list.RemoveAt(at);
        return item;
    }

    /// <summary>Shuffles in place, from the end.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        for (int n = list.Count; n > 1; n--)
        {
            int k = rng.Next(n);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
        }
    }

    /// <summary>
    /// An element drawn with integer weights: a roll in [0, total) picks the first element whose running sum passes it.
    /// A single element is returned without a draw. With no positive total it logs "Error:GetByWeight".
    /// </summary>
    public static T? GetByWeight<T>(IList<T> arrs, IList<int> weights)
    {
        if (arrs.Count == 1) return arrs[0];
        int n = Paired(arrs, weights.Count);
        long total = 0;
        for (int i = 0; i < n; i++) total += weights[i];
        if (total > 0)
        {
            int r = Random.Range(0, (int)Math.Min(total, int.MaxValue));
            long sum = 0;
            for (int i = 0; i < n; i++)
            {
                sum += weights[i];
                if (sum > r) return arrs[i];
            }
        }
        Engine.Log.Error("Error:GetByWeight");
        return default;
    }

    /// <summary>The same with float weights; the roll is in [0, total], both ends included. No pick logs "Error" and gives element 0.</summary>
    public static T? GetByWeight<T>(IList<T> arrs, IList<float> weights)
    {
        if (arrs.Count == 1) return arrs[0];
        int n = Paired(arrs, weights.Count);
        float total = 0f;
        for (int i = 0; i < n; i++) total += weights[i];
        float r = Random.Range(0f, total);
        float sum = 0f;
        for (int i = 0; i < n; i++)
        {
            sum += weights[i];
            if (sum > r) return arrs[i];
        }
        Engine.Log.Error("Error");
        return arrs.Count > 0 ? arrs[0] : default;
    }

    /// <summary>Turns <paramref name="t"/> about the view axis so that its local down axis points along <paramref name="localTarget"/>.</summary>
    public static void RotateAt(Transform t, Vector3 localTarget) => RotateAt(t, new Vector2(localTarget.X, localTarget.Y));

    public static void RotateAt(Transform t, Vector2 localTarget)
    {
        // No direction, no turn.
        if (localTarget == Vector2.Zero || !float.IsFinite(localTarget.X) || !float.IsFinite(localTarget.Y)) return;
        t.Rotation = MathF.Atan2(localTarget.Y, localTarget.X) * (180f / MathF.PI) + 90f;
    }

    public static void RotateAt(Transform t, Transform target) => RotateAt(t, target.Position - t.Position);

    /// <summary>The pointer's position in the world through the main camera, z 0.</summary>
    public static Vector3 GetMousePostionInWorld()
    {
        var engine = Engine;
        var p = engine.Rendering.ScreenToWorld(engine.Input.PointerPosition);
        return new Vector3(p, 0f);
    }

    /// <summary>Among the colliders at the point, in the order the physics world reports them, the first whose object has a <typeparamref name="T"/> passing <paramref name="predicate"/>.</summary>
    public static T? RayCast<T>(Vector3 position, Func<T, bool>? predicate = null) where T : class
    {
        var buffer = hits ??= new RaycastHit[64];
        int n = Engine.Physics.RaycastAll(new Vector2(position.X, position.Y), Vector2.Zero, buffer);
        try
        {
            for (int i = 0; i < n; i++)
            {
                if (Accept(buffer[i], predicate) is { } found) return found;
            }
            return null;
        }
        finally
        {
            Array.Clear(buffer, 0, n);
        }
    }

    /// <summary>The <typeparamref name="T"/> of the first collider at the point only, when it has one passing <paramref name="predicate"/>.</summary>
    public static T? RayCastFirstHit<T>(Vector3 position, Func<T, bool>? predicate = null) where T : class =>
        Engine.Physics.Raycast(new Vector2(position.X, position.Y), Vector2.Zero, out var hit) ? Accept(hit, predicate) : null;

    /// <summary>Every <typeparamref name="T"/> under the active scene's root objects, switched-off ones included; empty while the scene is not loaded.</summary>
    public static List<T> FindObjectsOfTypeAll<T>() where T : class
    {
        var results = new List<T>();
        var scene = Engine.Scenes.ActiveScene;
        if (!scene.IsLoaded) return results;
        Collect(scene, results, includeInactive: true);
        return results;
    }

    /// <summary>Every <typeparamref name="T"/> on active objects under the active scene's root objects.</summary>
    public static List<T> FindObjectsOfTypeAll2<T>() where T : class
    {
        var results = new List<T>();
        Collect(Engine.Scenes.ActiveScene, results, includeInactive: false);
        return results;
    }

    private static void Collect<T>(Scene scene, List<T> results, bool includeInactive) where T : class
    {
        var one = new List<T>();
        foreach (var root in scene.RootObjects)
        {
            root.GetComponentsInChildren(one, includeInactive);
            results.AddRange(one);
        }
    }

    private static T? Accept<T>(in RaycastHit hit, Func<T, bool>? predicate) where T : class =>
        hit.Collider?.Object.GetComponent<T>() is { } c && (predicate is null || predicate(c)) ? c : null;

    /// <summary>How many elements have a weight; a mismatch in length is logged and the shorter one counts.</summary>
    private static int Paired<T>(IList<T> arrs, int weights)
    {
        if (arrs.Count != weights)
            Engine.Log.Warning($"GetByWeight: {arrs.Count} elements but {weights} weights; only the first {Math.Min(arrs.Count, weights)} can be picked.");
        return Math.Min(arrs.Count, weights);
    }

    private sealed class ShuffleRandom(int seed)
    {
        public Random Value = new(seed);
    }
}
