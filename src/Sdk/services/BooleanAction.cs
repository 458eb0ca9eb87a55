namespace Swarmbreaker.Sdk.Services;

/// <summary>An SDK event with a bool. It starts without handlers: an empty holder counts as having no listeners.</summary>
public class BooleanAction : BaseAction<bool>
{
}
