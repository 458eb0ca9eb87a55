namespace Swarmbreaker.Sdk.Analytics;

/// <summary>The retriever used when the game brings none: the last stored user level and mode.</summary>
public sealed class DummyLogParameterValueRetriever : ILogParameterValueRetriever
{
    public int Level => FireBaseController.UserPropertyLevel;

    public string Mode => FireBaseController.UserPropertyMode;

    public static int UserPropertyLevel
    {
        get => FireBaseController.UserPropertyLevel;
        set => FireBaseController.UserPropertyLevel = value;
    }

    public static string UserPropertyMode
    {
        get => FireBaseController.UserPropertyMode;
        set => FireBaseController.UserPropertyMode = value;
    }
}
