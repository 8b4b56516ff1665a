namespace Corvane.Variables;

/// <summary>The document a persisted variable belongs to when collections are exported or imported.</summary>
public enum DBCollection
{
    Local = 0,
    UserState = 1,
    RemoteConfig = 2,
    Analytics = 3,
    IAPRecords = 4,
    Others = 5,
    LiveoOps = 6,
}
