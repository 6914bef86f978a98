/*
 * Manages the player's tags, flag sets and overridden interface elements. Tags live as a
 * comma-separated string and as a cached list: reading splits the string once, edits go to the
 * list, and convertPreSaveData writes the list back to the string. Flags are bits in collections,
 * and their add and remove methods save only when something changes. Overridden element names have
 * no cache and are split from their string at each call.
 */
namespace Pendrake.Game.Core.Player;

public sealed partial class UserInfo
{
    /// <summary>The list form of <see cref="tags"/>, which is what counts once it has been made.</summary>
    List<string>? tagList;

    public List<string> Tags
    {
        // Hands out the cached list itself, so a change made to it directly does not reach the
        // string until convertPreSaveData runs.
        get => tagList ??= SplitList(tags);
        set
        {
            tagList = value;
            convertPreSaveData();
        }
    }

    /// <summary>Reads true whatever the player chose: overrides are switched off for everyone.</summary>
    public bool IsOptingOutOfUIOverrides { get => true; set => collections.isOptingOutOfUIOverrides = value; }

    public bool PlayerCollectedFTUE => hasUserFlag(UserFlags.COLLECTED_FTUE_COINS);
    /// <summary>
    /// The level, experience and collect count must all be untouched, and the first coins not yet
    /// taken.
    /// </summary>
    public bool PlayerIsANewPlayer => level == 1 && experience == 0 && collects == 0 && !PlayerCollectedFTUE;
    /// <summary>
    /// A purchaser counts as no newcomer even while the first-purchase popup is still on offer.
    /// </summary>
    public bool PlayerIsNotANewcomer => !PopupService.instance.ExperimentPopUpElgible(PopupId.FIRST_TIME_PURCHASE) || isPurchaser;

    public bool hasTag(string tag) => Tags.Contains(tag);

    public void addTag(string tag)
    {
        if (hasTag(tag))
            return;
        Tags.Add(tag);
        save();
    }

    /// <summary>
    /// Must run before the string is stored, or tags added to the list since the last run are left
    /// out.
    /// </summary>
    public void convertPreSaveData() => tags = Utils.toCommaSeparatedString(Tags);

    /// <summary>Moves the tags over from their older place.</summary>
    public void convertPostRestoreData()
    {
        // Older tags replace the string rather than join it. Clearing them keeps the next restore
        // from overwriting newer tags.
        if (collections.oldTags.Count > 0)
        {
            tags = Utils.toCommaSeparatedString(collections.oldTags);
            collections.oldTags.Clear();
        }
        // Replaces a list cached before the restore, which would otherwise hide the restored
        // string.
        if (tags.Length > 0)
            Tags = SplitList(tags);
    }

    /// <summary>
    /// HasFlag asks for all bits of its argument, so pass one flag at a time to this and to the add
    /// and remove methods.
    /// </summary>
    public bool hasUserFlag(UserFlags flag) => collections.userFlags.HasFlag(flag);

    public void addUserFlag(UserFlags flag)
    {
        if (hasUserFlag(flag))
            return;
        collections.userFlags |= flag;
        save(force: true);
    }

    public void removeUserFlag(UserFlags flag)
    {
        if (!hasUserFlag(flag))
            return;
        // Clears this flag's bit and keeps the others.
        collections.userFlags &= ~flag;
        save();
    }

    public bool hasPushNotifFlag(PushNotifFlags flag) => collections.localPushNotifFlags.HasFlag(flag);

    public void addPushNotifFlag(PushNotifFlags flag)
    {
        if (hasPushNotifFlag(flag))
            return;
        collections.localPushNotifFlags |= flag;
        save();
    }

    public void removePushNotifFlag(PushNotifFlags flag)
    {
        if (!hasPushNotifFlag(flag))
            return;
        collections.localPushNotifFlags &= ~flag;
        save();
    }

    /// <summary>
    /// Compares whole names, so part of a name does not match.
    /// </summary>
    public bool GetUIElementIsOverridden(string elementName) => SplitList(collections.overriddenUIAssets).Contains(elementName);

    /// <summary>The caller saves.</summary>
    public void SetUIElementIsOverridden(string elementName, bool isOverridden)
    {
        // Works on a fresh list, which has no effect until it is joined back below. The test
        // before adding keeps a name from being listed twice, and removing an absent name changes
        // nothing.
        var names = SplitList(collections.overriddenUIAssets);
        if (!isOverridden)
            names.Remove(elementName);
        else if (!names.Contains(elementName))
            names.Add(elementName);
        collections.overriddenUIAssets = Utils.toCommaSeparatedString(names);
    }
}
