using System.Numerics;
using System.Text.Json;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>One object of a pool template as read from its file: look, physics, components and children.</summary>
internal sealed class TemplateNode
{
    public string Name = "";
    public string Where = "";
    public bool Active = true;

    /// <summary>Physics layer; -1 takes the parent's (0 at the root).</summary>
    public int Layer = -1;

    public Vector2 Position;
    public float Rotation;
    public Vector2 Scale = Vector2.One;
    public string? Sprite;
    public Color Color = Color.White;
    public string? SortingLayer;
    public int SortingOrder;
    public bool Additive;
    public string? Skeleton;
    public string? Animation;
    public ColliderSpec? Collider;
    public string? Body;
    public LineSpec? Line;
    public TrailSpec? Trail;
    public ParticleSpec? Particles;
    public List<ComponentSpec> Components = new();
    public List<TemplateNode> Children = new();
}

internal sealed class ColliderSpec
{
    public string Shape = "circle";
    public float Radius = 0.5f;
    public Vector2 Size = Vector2.One;
    public Vector2 Offset;
    public bool Horizontal;
}

internal sealed class LineSpec
{
    public Vector2[] Points = [];
    public float Width = 0.1f;
    public float EndWidth = -1f;
    public Color Color = Color.White;
    public Color? EndColor;
    public string? Texture;
    public bool WorldSpace;
}

internal sealed class TrailSpec
{
    public float Time = 0.3f;
    public float Width = 0.15f;
    public float EndWidth;
    public Color Color = Color.White;
    public Color EndColor = Color.White.WithAlpha(0f);
    public float MinDistance = 0.1f;
}

internal sealed class ParticleSpec
{
    public float Duration = 1f;
    public bool Loop;
    public float Delay;
    public (float Min, float Max) Lifetime = (1f, 1f);
    public (float Min, float Max) Speed = (5f, 5f);
    public (float Min, float Max) Size = (0.2f, 0.2f);
    public (float Min, float Max) StartRotation = (0f, 0f);
    public (float Min, float Max) Spin = (0f, 0f);
    public Color Color = Color.White;
    public Color? Color2;
    public Color? FadeTo;
    public float? SizeTo;
    public float Gravity;
    public float Drag;
    public float Rate;
    public (int Min, int Max) Burst;
    public string Shape = "circle";
    public float ShapeRadius;
    public float ShapeAngle = 25f;
    public string? Sprite;
    public bool Additive;
    public bool DisableWhenDone;
    public int MaxParticles = 200;
}

internal sealed class ComponentSpec
{
    public string Type = "";
    public string Where = "";
    public List<(string Name, JsonElement Value, string Where)> Fields = new();
}
