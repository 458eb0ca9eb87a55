/*
 * Reads the field's selection, caret and colours at each emit and turns them into at most two
 * rectangles, placed by the label's own caret measurements. The selection goes first and the caret
 * second, both built in one reused mesh. Nothing is drawn while the field is unfocused.
 */
using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>Draws an input field's selection and blinking caret over its text; made by the field, takes no touches.</summary>
public sealed class InputCaret : Graphic
{
    private readonly UiMesh mesh = new();

    internal InputField? Field { get; set; }

    public override bool HitTest(Vector2 world) => false;

    internal override void Emit(ref UiEmit e)
    {
        var field = Field;
        var label = field?.TextComponent;
        if (field is null || label is null || !field.IsFocused) return;
        int start = field.SelectionStart, end = field.SelectionEnd;
        if (start != end)
        {
            mesh.Clear();
            var a = label.CaretAt(start);
            var b = label.CaretAt(end);
            // One rectangle is enough because the text is a single line. Vertices are white; the
            // colour comes with the emit, its alpha scaled by the inherited one.
            mesh.AddRect(new Vector2(a.X, a.Top - a.Height), new Vector2(b.X, a.Top), Vector2.Zero, Vector2.One, Color.White);
            EmitMesh(ref e, mesh, null, field.SelectionColor.WithAlpha(field.SelectionColor.A * e.Alpha));
        }
        // Blinking hides only the caret; the selection above stays drawn.
        if (!field.CaretVisible) return;
        mesh.Clear();
        var c = label.CaretAt(field.CaretPosition);
        float w = field.CaretWidth;
        // Centred on the character boundary: a width of 4 reaches 2 units to either side.
        mesh.AddRect(new Vector2(c.X - w * 0.5f, c.Top - c.Height), new Vector2(c.X + w * 0.5f, c.Top), Vector2.Zero, Vector2.One, Color.White);
        EmitMesh(ref e, mesh, null, field.CaretColor.WithAlpha(field.CaretColor.A * e.Alpha));
    }
}
