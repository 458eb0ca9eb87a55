namespace Swarmbreaker.Engine;

/// <summary>Hands an already-checked http(s) address to the desktop's opener.</summary>
public interface IUrlOpener
{
    void Open(Uri address);
}
