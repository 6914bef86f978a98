using Pendrake.Platform.Http;

namespace Pendrake.Game.Lobby.Grid.Loading;

/// <summary>Sends a download, shows how far it is, and lets the player give it up.</summary>
public sealed partial class DownloadProgressPopup : Popup
{
    internal static readonly PopupDeclaration Declaration = new(PopupId.DOWNLOAD_PROGRESS, Build) { destroyOnClose = true };

    const float BarEaseRate = 5;
    const float LingerSeconds = 0.5f;

    ProgressPopupComponents _defaultUIComponents = null!;
    ProgressPopupComponents _newUIComponents = null!;
    ProgressPopupComponents? _currentUIComponents;
    HttpRequest? _currentRequest;
    Action? _onComplete;
    Tween? linger;
    string _header = "";
    float _currentProgress;
    bool _finished;

    /// <param name="request">Unsent. Its own completion verifies and stores what arrives, and reports a failure.</param>
    /// <param name="isStored">Asked when the request has ended: all the bytes may arrive and still be the wrong ones.</param>
    /// <param name="onComplete">Runs at most once, and only for a download that was stored.</param>
    public static void open(
        HttpRequest? request, string header, string subtitle, string confirm, Func<bool> isStored, Action? onComplete) =>
        PopupManager.instance.openPopup<DownloadProgressPopup>(PopupId.DOWNLOAD_PROGRESS, popup =>
        {
            if (request is null)
            {
                popup.close();
                return;
            }
            (popup._currentRequest, popup._onComplete, popup._header) = (request, onComplete, header);
            popup.Bind(subtitle, confirm);
            request.OnProgress = popup.OnProgress;
            request.OnCompleted += _ => popup.OnEnded(isStored());
            popup.show(true, () => request.Send());
        });

    public void OnProgress(HttpRequest request, long downloaded, long length)
    {
        if (length <= 0)
            return;
        _currentProgress = Maths.Clamp01((float)downloaded / length);
        _currentUIComponents?._headerText.Text = string.Format("{0} ({1}%)", _header, (_currentProgress * 100).ToString("n0"));
    }

    public void onConfirmClick()
    {
        if (_finished)
            abort();
    }

    public void abort()
    {
        var completion = _finished ? _onComplete : null;
        close();
        completion?.Invoke();
    }

    /// <summary>A download does not outlive its popup, however that is closed.</summary>
    public override void close()
    {
        if (_currentRequest is { IsDone: false } request)
        {
            (request.OnCompleted, request.OnProgress) = (null, null);
            request.Abort();
        }
        linger?.Cancel();
        _onComplete = null;
        hideThenClose();
    }

    protected override void OnUpdate()
    {
        if (_currentUIComponents?._progressBarImage.Material is not { } bar)
            return;
        var shown = bar.GetFloat(FillMaterial.FillAmount);
        bar.SetFloat(FillMaterial.FillAmount, Maths.Lerp(shown, _currentProgress, BarEaseRate * Time.Delta));
    }

    void Bind(string subtitle, string confirm)
    {
        _defaultUIComponents._mainContainer.Active = !LobbyPopups.UseNewUI;
        _newUIComponents._mainContainer.Active = LobbyPopups.UseNewUI;
        var ui = _currentUIComponents = LobbyPopups.UseNewUI ? _newUIComponents : _defaultUIComponents;
        ui._headerText.Text = string.Format("{0} (0%)", _header);
        ui._subtitleText.Text = subtitle;
        ui._confirmText.Text = confirm;
        _currentProgress = 0;
        ShowFinished(ui, false);
    }

    void OnEnded(bool stored)
    {
        if (!stored)
        {
            close();
            return;
        }
        OnProgress(_currentRequest!, downloaded: 1, length: 1);
        ShowFinished(_currentUIComponents!, true);
        linger = Tween.After(this, LingerSeconds, abort);
    }

    void ShowFinished(ProgressPopupComponents ui, bool finished)
    {
        _finished = ui.confirmButton.Interactable = finished;
        ui._subtitleText.Node.Active = ui._closeButton.Node.Active = !finished;
    }

    /// <summary>The parts of one of the popup's two looks.</summary>
    sealed record ProgressPopupComponents(
        Node _mainContainer, Button _closeButton, Image _progressBarImage, Label _headerText, Label _subtitleText,
        Button confirmButton, Label _confirmText);
}
