namespace Swarmbreaker.Engine;

/// <summary>
/// One entry of the draw list. <see cref="First"/> and <see cref="Count"/> index the array of its kind
/// (<see cref="DrawList.Sprites"/>, <see cref="DrawList.Texts"/>, <see cref="DrawList.LineVertices"/>,
/// <see cref="DrawList.Particles"/>, <see cref="DrawList.MeshVertices"/>). Lines, particles and meshes are textured with
/// <see cref="Sprite"/> (null: plain white). Screen-space commands are drawn without the camera; a clipped command
/// draws only inside <see cref="Clip"/> (screen pixels, origin top left).
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public MaterialKind Material;
    public int Layer;
    public int Order;
    public int First;
    public int Count;
    public Sprite? Sprite;
    public DrawSpace Space;
    public bool Clipped;
    public Rect Clip;
}
