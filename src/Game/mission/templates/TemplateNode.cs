using System.Numerics;

namespace Swarmbreaker.Game.Mission;

/// <summary>One object of a template as read from its file: placement, layer, components and children.</summary>
internal sealed class TemplateNode
{
    public string Name = "";

    /// <summary>Path from the template's root ("" for the root itself), as references name it.</summary>
    public string Path = "";

    public int Layer;
    public string? Tag;
    public bool Active = true;
    public Vector2 Position;
    public float Rotation;
    public Vector2 Scale = Vector2.One;
    public readonly List<ComponentPlan> Components = new();
    public readonly List<TemplateNode> Children = new();
}

/// <summary>A component of a template node: its kind and the member values set on each copy.</summary>
internal sealed class ComponentPlan
{
    public ComponentPlan(Type type, string where)
    {
        Type = type;
        Where = where;
    }

    public Type Type { get; }

    /// <summary>Where the component stands in its file, for messages.</summary>
    public string Where { get; }

    public readonly List<MemberValue> Members = new();
}

/// <summary>
/// One member set on a component: a value converted when the file was read, or references to objects of the copy
/// named by their paths, resolved when the copy is built.
/// </summary>
internal sealed class MemberValue
{
    public required System.Reflection.MemberInfo Member { get; init; }

    public required Type Type { get; init; }

    public object? Value { get; init; }

    /// <summary>Paths of the referenced objects; null for a plain value.</summary>
    public string[]? References { get; init; }

    /// <summary>The member is an array or a list of references rather than one.</summary>
    public bool Many { get; init; }

    public required string Where { get; init; }

    public bool IsField => Member is System.Reflection.FieldInfo;

    public void Set(object target, object? value)
    {
        if (Member is System.Reflection.FieldInfo f) f.SetValue(target, value);
        else ((System.Reflection.PropertyInfo)Member).SetValue(target, value);
    }
}
