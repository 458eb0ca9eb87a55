namespace Swarmbreaker.Sdk.Services;

/// <summary>An SDK event with an int. It starts without handlers: an empty holder counts as having no listeners.</summary>
public class IntAction : BaseAction<int>
{
}
