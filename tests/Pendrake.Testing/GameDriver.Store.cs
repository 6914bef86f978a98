using Pendrake.Game.Commerce.Sandbox;

namespace Pendrake.Testing;

public sealed partial class GameDriver
{
    /// <summary>Makes the sandbox store slow, unavailable or failing, over all launches.</summary>
    public SandboxConditions Store => setup.Store;

    /// <summary>Waits for the sandbox's sheet and agrees to pay.</summary>
    public void ConfirmPurchase() => AnswerSheet("ConfirmPurchase");

    public void CancelPurchase() => AnswerSheet("CancelPurchase");

    public void WaitForPurchaseSheet() => RunUntil(() => All<SandboxSheet>().Any(sheet => sheet.TakesAnswer));

    /// <summary>The store greets every seasoned player, who is here to do something else.</summary>
    void DismissStore()
    {
        if (PopupManager.instance.openPopups is not [StorePopup store])
            return;
        store.close();
        Run(2 * SettleSeconds);
    }

    void AnswerSheet(string button)
    {
        WaitForPurchaseSheet();
        Click(button);
    }
}
