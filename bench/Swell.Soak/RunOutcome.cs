namespace Swell.Soak;

internal enum RunOutcome
{
    Won,
    Lost,

    /// <summary>No result by the time limit: the pilot had nothing left it could see to go for.</summary>
    GaveUp,
}
