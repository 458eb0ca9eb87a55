namespace Swarmbreaker.Sdk.Services;

/// <summary>A label an SDK view writes into; a host adapts its text components to it.</summary>
public interface ITextLabel
{
    string Text { get; set; }
}
