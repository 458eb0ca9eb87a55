namespace Swarmbreaker.Engine;

/// <summary>The system clipboard for copy and paste in input fields; the host supplies the real one.</summary>
public interface IClipboard
{
    string? GetText();

    void SetText(string text);
}
