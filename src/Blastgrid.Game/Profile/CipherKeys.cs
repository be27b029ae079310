namespace Blastgrid.Profile;

/// <summary>
/// The two key pairs of the string cipher: one for the statistics record, one for the saved account credentials.
/// Each text is 32 ASCII characters; they come from the build's settings, so a build reads only data that a build
/// with the same values stored.
/// </summary>
public sealed record CipherKeys(string StatsKey, string StatsIv, string AccountKey, string AccountIv)
{
    // Keys stay out of logs and crash dumps of records.
    public override string ToString() => "CipherKeys { … }";
}
