/*
 * Answers the game's version check and stores the faults, debug messages and analytics that it
 * sends, none of which needs a sign-in. The three report handlers shape their attributes into a
 * body and pass it to Record, which writes it as JSON and trims the table. The kinds share one
 * table and one limit, so many reports of one kind push out the others.
 */
namespace Tavrelin.Backend.Accounts;

/// <summary>What the game tells about itself: its version, faults and analytics. The latest reports are kept.</summary>
static class Reports
{
    const int ReportsKept = 10_000;
    const int MaxMessageLength = 4000;

    /// <summary>
    /// With two fields the third is undefined and sorts below 0, so against 1.4 both 1.4.0 and
    /// 1.4.7 pass, and 1.3.9 does not.
    /// </summary>
    static readonly Version Latest = Version.Parse(typeof(Reports).Assembly.GetName().Version!.ToString(fieldCount: 2));

    /// <summary>Games that differ from the backend only in the third number speak the same events.</summary>
    [Handles("CheckVersion", NeedsSignIn = false)]
    public static object CheckVersion(EventContext context) =>
        new { isLatest = Version.TryParse(context.Attributes.Text("version"), out var version) && version >= Latest };

    [Handles("ReportException", NeedsSignIn = false)]
    public static void ReportException(EventContext context) => Record(context, "exception", new
    {
        message = Shortened(context, "message"),
        version = context.Attributes.Text("version"),
    });

    [Handles("DebugMessage", NeedsSignIn = false)]
    public static void DebugMessage(EventContext context) => Record(context, "debug", new { msg = Shortened(context, "msg") });

    [Handles("SendAnalyticEvent", NeedsSignIn = false)]
    public static void SendAnalyticEvent(EventContext context) => Record(context, "analytics", new
    {
        eventShortCode = context.Attributes.Text("eventShortCode"),
        value = context.Attributes.Int("value"),
        date = context.Attributes.Text("date", maxLength: 10),
    });

    public static void Record(EventContext context, string kind, object body)
    {
        context.Database.Execute(
            "INSERT INTO reports (at, player, kind, body) VALUES ($1, $2, $3, $4)",
            context.NowMilliseconds, context.Caller.PlayerId, kind, Json.Write(body));
        // Must directly follow the insert, whose row id it reads: after id 10500, ids up to 500 go
        // and 10,000 remain.
        context.Database.Execute("DELETE FROM reports WHERE id <= last_insert_rowid() - $1", ReportsKept);
    }

    /// <summary>
    /// Reads without a length limit, so that a long message is cut, not refused. Counting runes
    /// keeps a surrogate pair whole.
    /// </summary>
    static string Shortened(EventContext context, string attribute) =>
        string.Concat(context.Attributes.Text(attribute, int.MaxValue).EnumerateRunes().Take(MaxMessageLength));
}
