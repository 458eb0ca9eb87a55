using System.Reflection;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// The component kinds a template file may name, by name. Each part of the game registers its own; the engine's
/// drawing, physics and animation components are there from the start.
/// </summary>
public sealed class ComponentRegistry
{
    private readonly Dictionary<string, Type> types = new(StringComparer.Ordinal);

    /// <summary>A registry holding the engine's renderers, colliders, rigid body and animation components.</summary>
    public static ComponentRegistry WithEngineComponents()
    {
        var r = new ComponentRegistry();
        r.Register<SpriteRenderer>();
        r.Register<LineRenderer>();
        r.Register<TrailRenderer>();
        r.Register<ParticleSystem>();
        r.Register<SkeletonAnimation>();
        r.Register<Animator>();
        r.Register<RigidBody>();
        r.Register<BoxCollider>();
        r.Register<CircleCollider>();
        r.Register<CapsuleCollider>();
        return r;
    }

    /// <summary>Registers <typeparamref name="T"/> under <paramref name="name"/>, or under its class name.</summary>
    public void Register<T>(string? name = null) where T : Component, new() => types[name ?? typeof(T).Name] = typeof(T);

    /// <summary>Registers every public, non-abstract component class of an assembly that has a public parameterless constructor, by class name.</summary>
    public void RegisterAll(Assembly assembly)
    {
        foreach (var t in assembly.GetExportedTypes())
        {
            if (t.IsAbstract || t.IsGenericTypeDefinition || !typeof(Component).IsAssignableFrom(t)) continue;
            if (t.GetConstructor(Type.EmptyTypes) is null) continue;
            types.TryAdd(t.Name, t);
        }
    }

    public bool TryGet(string name, out Type type) => types.TryGetValue(name, out type!);

    public IReadOnlyCollection<string> Names => types.Keys;
}
