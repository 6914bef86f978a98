/*
 * Asks for a star rating of the game and reports the opening, the rating and a dismissal to
 * analytics. The stars lead to the review or regret page, and the overrides add bookkeeping to the
 * buttons there.
 */
namespace Pendrake.Game.Lobby.Prompts;

/// <summary>Asks the player to rate the game.</summary>
public sealed class RatePopup : RatingPrompt
{
    internal static readonly PopupDeclaration Declaration = new(PopupId.RATE, Build)
    {
        destroyOnClose = true, openById = Open, opener = PopupOpener.Of(Open),
    };

    public static void Open() => PopupManager.instance.openPopup<RatePopup>(PopupId.RATE, popup =>
    {
        Report("rate_open", []);
        popup.Begin();
    });

    internal static RatePopup Build() => Build<RatePopup>(
        "RATE THE GAME", Kit.Picture("art/lobby/rate"), "HAVING FUN?", "How many stars would you give Pendrake Slots?");

    protected override void OnRated(int rating)
    {
        ShowPage(PageAfter(rating));
        Report("rate", new() { ["stars"] = $"{rating}" });
    }

    protected override void onReviewClicked()
    {
        // RateMachinePopup compares this version with the current one before it offers its own
        // review page. It is saved before the base method closes the popup and requests the
        // review.
        UserInfo.instance.Collections.lastRatedVersion = UserInfo.instance.Version;
        UserInfo.instance.save(force: true);
        base.onReviewClicked();
    }

    /// <summary>
    /// The close button and the regret page's OK button both come here, so either counts as a
    /// dismissal and sets the snooze.
    /// </summary>
    protected override void onCloseClicked()
    {
        UserInfo.instance.Collections.rateCloses++;
        UserInfo.instance.save();
        Prefs.SetInt(UserInfo.AppRateSnoozedKey, 1);
        Report("rate_dismiss", []);
        close();
    }

    /// <summary>
    /// Writes the version into the dictionary it is given, so callers pass a fresh one.
    /// </summary>
    static void Report(string name, Dictionary<string, string> parameters)
    {
        parameters["version"] = $"{UserInfo.instance.Version}";
        AnalyticsManager.instance.LogEvent(name, parameters);
    }
}
