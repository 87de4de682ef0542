using Dunkforge.Engine;

// Banned file and timing APIs are allowed here: the saved GIF is the player's own export in their pictures folder: the share step checks it is still there.
#pragma warning disable RS0030
namespace Dunkforge.Game;

/// <summary>
/// The results screen's replay: loops the recorded frames in a bordered window, and runs the save-and-share flow —
/// the save button starts an encode with a progress bar and a cancel button, a finished GIF opens the share
/// dialog (its path, copy-path, open-folder), and a failed save says why in one line. It reads the recorder's
/// state each frame (the worker never reaches it), so leaving the screen mid-save calls nothing on a gone object.
/// </summary>
public sealed class ReplayCamera : Component
{
    public const string OBJECT_NAME = "ReplayCamera";

    public BasketballReplayRecorder? bballReplayRecorder;
    public ReplayFrameRing? recorder;
    /// <summary>The frame on screen (RGBA, uploaded when it changes).</summary>
    public Texture? replayTexture;
    public int currentFrame;
    public float frameTimer, delayBetweenFrames = 0.06f;
    /// <summary>Kept for its callers; not read.</summary>
    public float replaySpeed = 2f;
    public PixelRect replayRect, replayBorderRect;
    public Rgba replayBorderColor = UiTheme.Cream;
    public float replayBorderSize = 10f;
    public bool savingGif, calledSaveGifCompleted;
    public readonly ReplaySaveProgress progress = new();
    /// <summary>The GIF this screen saved ("" until one is).</summary>
    public string gifFilePath = "";

    // Scene links (the replay box's builder sets them).
    public GameResults? results;
    public UIImage? replayImage, replayBorder;
    public UIButton? saveGifButton;
    public SceneObject? savingGifMsgBox, cancelButton;
    public FillBar? savingGifProgressBar;
    public UIText? savingGifPercent, savingGifResult;
    public UiOverlay? shareDialog;
    public UIText? sharePath, shareStatus;
    GameSounds? gameSounds;

    protected override void Started()
    {
        gameSounds = GameSounds.GetInstance();
        bballReplayRecorder = BasketballReplayRecorder.Find(Host);
        recorder = bballReplayRecorder?.m_Recorder;
        if (bballReplayRecorder == null || recorder == null || recorder.Count == 0) return;
        // The file is named after the match: the team, and the opponent the results header shows (a practice says so).
        bool practice = SessionVars.instance?.goToPractice == true;
        bballReplayRecorder.teamName = TeamDetails.GetTeamName() + (practice ? " practice" : "");
        bballReplayRecorder.opponentName = practice ? "" : results?.p2Name?.Text ?? "";
        replayTexture = new Texture("replay", recorder.Width, recorder.Height);
        if (replayImage != null) replayImage.Sprite = Sprite.FromTexture(replayTexture);
        delayBetweenFrames = 0.06f;
        PlaceWindow();
        ShowFrame(0);
        cancelButton?.SetActive(false);
        savingGifMsgBox?.SetActive(false);
        SetResult("");
    }

    /// <summary>Puts the window where it belongs on this screen and the border around the picture.</summary>
    public void PlaceWindow()
    {
        int w = Host.ScreenWidth, h = Host.ScreenHeight;
        replayRect = ReplayWindow.Window(w, h, FhUtils.IsSuperWideScreenDevice());
        var picture = ReplayWindow.Picture(replayRect, recorder != null ? recorder.Width / (float)recorder.Height : 16f / 9f);
        replayBorderRect = picture.Grown(replayBorderSize * h / Canvas.ReferenceHeight);
        float toCanvas = h > 0 ? Canvas.ReferenceHeight / h : 1f;
        Place(replayImage, picture, toCanvas);
        Place(replayBorder, replayBorderRect, toCanvas);
        if (replayBorder != null) replayBorder.Color = replayBorderColor;
    }

    static void Place(UIImage? image, PixelRect r, float toCanvas)
    {
        if (image == null) return;
        var rt = image.Rect;
        rt.AnchorMin = rt.AnchorMax = System.Numerics.Vector2.Zero;
        rt.Pivot = System.Numerics.Vector2.Zero;
        rt.AnchoredPosition = new System.Numerics.Vector2(r.X, r.Y) * toCanvas;
        rt.SizeDelta = new System.Numerics.Vector2(r.W, r.H) * toCanvas;
    }

    protected override void Frame(float dt)
    {
        if (recorder != null && recorder.Count > 0 && replayImage != null && replayImage.Object.ActiveInHierarchy)
        {
            frameTimer += dt;
            if (frameTimer > delayBetweenFrames)
            {
                frameTimer = 0f;
                ShowFrame(currentFrame + 1 >= recorder.Count ? 0 : currentFrame + 1);
            }
        }
        if (!savingGif || bballReplayRecorder == null) return;
        bballReplayRecorder.PollSave();
        if (bballReplayRecorder.savingCompleted)
        {
            if (!calledSaveGifCompleted) SaveGifCompleted();
        }
        else if (bballReplayRecorder.saveFailed) SaveFailed(bballReplayRecorder.lastError);
        else ShowProgress(progress.Tick(dt, bballReplayRecorder.m_Progress));
    }

    void ShowFrame(int i)
    {
        if (recorder == null || replayTexture == null || recorder.Count == 0) return;
        currentFrame = i;
        var src = recorder.Frame(i);
        var dst = replayTexture.Pixels;
        for (int s = 0, d = 0; s < src.Length; s += 3, d += 4)
        {
            dst[d] = src[s];
            dst[d + 1] = src[s + 1];
            dst[d + 2] = src[s + 2];
            dst[d + 3] = 255;
        }
        replayTexture.MarkChanged();
    }

    void ShowProgress(int percent)
    {
        if (savingGifProgressBar != null) savingGifProgressBar.Value = percent / 100f;
        if (savingGifPercent != null) savingGifPercent.Text = percent + "%";
    }

    void SetResult(string text)
    {
        if (savingGifResult != null) savingGifResult.Text = text;
    }

    // ------------------------------------------------------------------ the buttons

    /// <summary>The save button: saves the replay as a GIF, or shares the one already saved.</summary>
    public void SaveGif()
    {
        gameSounds?.Play_select();
        if (savingGif) return;
        if (calledSaveGifCompleted && gifFilePath.Length > 0 && File.Exists(gifFilePath))
        {
            ShowShare();
            return;
        }
        calledSaveGifCompleted = false;
        gifFilePath = "";
        saveGifButton?.Object.SetActive(false);
        savingGifMsgBox?.SetActive(true);
        cancelButton?.SetActive(true);
        SetResult("");
        progress.Reset();
        ShowProgress(0);
        savingGif = true;
        if (bballReplayRecorder == null || !bballReplayRecorder.SaveGif())
            SaveFailed(bballReplayRecorder?.lastError is { Length: > 0 } e ? e : ReplayGifWriter.ERR_NO_FRAMES);
    }

    /// <summary>The cancel button: the encode stops and leaves nothing behind; a later save starts afresh.</summary>
    public void CancelSave()
    {
        gameSounds?.Play_select();
        if (!savingGif) return;
        bballReplayRecorder?.CancelSave();
        SetResult(Localization.Get("CANCELLED Preparing GIF"));
        savingGif = false;
        cancelButton?.SetActive(false);
        savingGifMsgBox?.SetActive(false);
        saveGifButton?.Object.SetActive(true);
    }

    void SaveFailed(string term)
    {
        savingGif = false;
        cancelButton?.SetActive(false);
        savingGifMsgBox?.SetActive(false);
        saveGifButton?.Object.SetActive(true);
        SetResult(Localization.Get("REPLAY NOT SAVED") + " " + Localization.Get(term));
    }

    /// <summary>The encode finished and its file checked out: the bar fills and the share dialog opens.</summary>
    public void SaveGifCompleted()
    {
        calledSaveGifCompleted = true;
        ShowProgress(100);
        gifFilePath = bballReplayRecorder?.m_LastFile ?? "";
        gameSounds?.Play_coin_glow();
        SetResult("");
        savingGif = false;
        cancelButton?.SetActive(false);
        savingGifMsgBox?.SetActive(false);
        if (saveGifButton != null)
        {
            saveGifButton.Object.SetActive(true);
            UiTheme.ButtonLabel(saveGifButton).Term = "SHARE GIF";
        }
        ShowShare();
    }

    /// <summary>The share step: a dialog with where the GIF went, copy-path and open-folder.</summary>
    public void ShowShare()
    {
        if (sharePath != null) sharePath.Text = gifFilePath;
        if (shareStatus != null) shareStatus.Text = "";
        shareDialog?.Open();
    }

    public void CloseShare()
    {
        gameSounds?.Play_select();
        shareDialog?.Close();
    }

    /// <summary>Puts the saved GIF's path on the clipboard.</summary>
    public void CopyPath()
    {
        gameSounds?.Play_select();
        bool ok = gifFilePath.Length > 0 && Host.Services.Clipboard.SetText(gifFilePath);
        if (shareStatus != null) shareStatus.Text = Localization.Get(ok ? "PATH COPIED" : "COULD NOT COPY PATH");
    }

    /// <summary>Opens the folder the GIF was saved in.</summary>
    public void OpenUserPhotos()
    {
        gameSounds?.Play_select();
        string dir = gifFilePath.Length > 0 ? Path.GetDirectoryName(gifFilePath) ?? "" : "";
        bool ok = dir.Length > 0 && Host.Services.Folders.OpenFolder(dir);
        if (shareStatus != null) shareStatus.Text = ok ? "" : Localization.Get("UNABLE TO OPEN FOLDER");
    }
}
