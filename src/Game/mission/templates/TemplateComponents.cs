using System.Collections.Concurrent;
using System.Reflection;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// The component kinds a pool template may name, by name. Every public, concrete component class of the game and
/// of the engine is known under its class name; <see cref="Register{T}"/> adds a kind under another name.
/// </summary>
public static class TemplateComponents
{
    private static readonly ConcurrentDictionary<string, Adder> adders = new(StringComparer.Ordinal);
    private static readonly object scanLock = new();
    private static volatile bool scanned;

    /// <summary>Adds a component to an object; <c>configure</c> runs before its <c>Awake</c>.</summary>
    public delegate Component Adder(SceneObject target, Action<Component>? configure);

    public static void Register<T>(string name) where T : Component, new() => adders[name] = Add<T>;

    /// <summary>The adder of a kind, or null when no component is known under that name.</summary>
    public static Adder? Find(string name)
    {
        EnsureScanned();
        return adders.TryGetValue(name, out var a) ? a : null;
    }

    private static void EnsureScanned()
    {
        if (scanned) return;
        lock (scanLock)
        {
            if (scanned) return;
            var generic = typeof(TemplateComponents).GetMethod(nameof(Add), BindingFlags.NonPublic | BindingFlags.Static)!;
            foreach (var assembly in new[] { typeof(TemplateComponents).Assembly, typeof(Component).Assembly })
            {
                foreach (var type in assembly.GetExportedTypes())
                {
                    if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || type.IsGenericTypeDefinition) continue;
                    if (type == typeof(Transform) || type.GetConstructor(Type.EmptyTypes) is null) continue;
                    adders.TryAdd(type.Name, generic.MakeGenericMethod(type).CreateDelegate<Adder>());
                }
            }
            scanned = true;
        }
    }

    private static Component Add<T>(SceneObject target, Action<Component>? configure) where T : Component, new() =>
        target.AddComponent<T>(configure is null ? null : c => configure(c));
}
