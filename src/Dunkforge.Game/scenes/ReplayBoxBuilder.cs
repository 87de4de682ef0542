/*
 * Sets up the two ends of the game-winner replay. AddRecordCamera makes the one recorder object
 * for a match and lists it with the GameController, while BuildResultsBox makes the results
 * screen's controls and a ReplayCamera that receives them. The camera is created early because the
 * buttons bind its methods, and its fields are filled at the end, once every widget exists.
 * RegisterTexts holds the wording for both the controls and the save failures.
 */
using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The game-winner replay's pieces: the match's recording camera ("RecordCamera", switched on by the match for the
/// plays that may win it, kept into the results), and the results screen's replay box — the bordered window, the
/// save, progress and cancel controls, the result line and the share dialog — with the <see cref="ReplayCamera"/> that drives them.
/// </summary>
public static class ReplayBoxBuilder
{
    [ResetOnBoot]
    static void RegisterTexts()
    {
        Localization.Add("SAVE GIF", "保存GIF", "SAVE GIF");
        Localization.Add("SHARE GIF", "分享GIF", "SHARE GIF");
        Localization.Add("SAVING GIF", "正在制作GIF…", "Preparing GIF…");
        Localization.Add("CANCEL GIF", "取消", "CANCEL");
        Localization.Add("CANCELLED Preparing GIF", "已取消制作GIF", "CANCELLED Preparing GIF");
        Localization.Add("REPLAY NOT SAVED", "GIF未保存：", "GIF NOT SAVED:");
        // The keys from here to CANCELLED are ReplayGifWriter's own constants, so a changed
        // constant value carries over to its term without an edit here.
        Localization.Add(ReplayGifWriter.ERR_NO_FRAMES, "没有录到画面", "no frames were recorded");
        Localization.Add(ReplayGifWriter.ERR_REFUSED, "文件夹拒绝写入", "the folder refused the write");
        Localization.Add(ReplayGifWriter.ERR_WRITE, "无法写入文件", "the file could not be written");
        Localization.Add(ReplayGifWriter.ERR_MISSING, "找不到保存的文件", "the saved file is missing");
        Localization.Add(ReplayGifWriter.ERR_EMPTY, "保存的文件是空的", "the saved file is empty");
        Localization.Add(ReplayGifWriter.ERR_NOT_GIF, "保存的文件不是GIF", "the saved file is not a GIF");
        Localization.Add(ReplayGifWriter.CANCELLED, "已取消", "cancelled");
        Localization.Add("REPLAY SHARE TITLE", "绝杀时刻！", "Game winner!");
        Localization.Add("REPLAY SAVED TO", "GIF已保存到：", "Your GIF was saved to:");
        Localization.Add("COPY PATH", "复制路径", "COPY PATH");
        Localization.Add("OPEN FOLDER", "打开文件夹", "OPEN FOLDER");
        Localization.Add("PATH COPIED", "路径已复制", "PATH COPIED");
        Localization.Add("COULD NOT COPY PATH", "无法复制路径", "COULD NOT COPY THE PATH");
        Localization.Add("UNABLE TO OPEN FOLDER", "无法打开文件夹，请在文件管理器中查看GIF", "UNABLE TO OPEN THE FOLDER: OPEN YOUR FILE MANAGER TO SEE YOUR GIF");
    }

    /// <summary>The match's recording camera, off until the match switches it on; an old one left from an earlier match goes first.</summary>
    public static BasketballReplayRecorder AddRecordCamera(GameHost host, GameController gc)
    {
        while (host.FindIncludingInactive(BasketballReplayRecorder.OBJECT_NAME) is { } stale) host.Destroy(stale);
        // The loop above has removed every object of this name, inactive ones included, because it
        // searches again until nothing is found. It relies on Destroy taking an object out of that
        // search at once; otherwise it would keep finding the same one.
        var o = host.CreateObject(BasketballReplayRecorder.OBJECT_NAME);
        // Lets the recorder outlive the match scene so the results can use it, which is also why
        // an older one may still be around for the loop above.
        o.KeepAlive();
        var rec = o.AddComponent<BasketballReplayRecorder>(r => r.controller = gc);
        // Switched off only after the component is attached, so the caller receives a recorder
        // that sits on an inactive object.
        o.SetActive(false);
        // The controller gets the object, not the component, since switching recording on means
        // activating the object.
        gc.replayObjects.Add(o);
        return rec;
    }

    /// <summary>The results screen's replay box (hidden until a recorded win shows it) and its driver.</summary>
    public static SceneObject BuildResultsBox(GameHost host, SceneObject canvas, GameResults r)
    {
        // No call in this method shows or hides the box itself; only the saving card inside it is
        // switched off below.
        var box = UiTheme.Fill(canvas, "ReplayBox");
        // Border and picture both start at 10 by 10 units and are not resized here; the camera is
        // given both references below.
        var border = UiTheme.Image(box, "ReplayBorder", UiBox.Sized(10, 10), UiTheme.Cream);
        var picture = UiTheme.Image(box, "ReplayFrame", UiBox.Sized(10, 10), Rgba.White);
        // A recorded frame has to be drawn whole, not cut into nine slices like a bordered panel.
        picture.Sliced = false;

        var result = UiTheme.Text(box, "SavingGifResult", new UiBox(new Vector2(0.5f, 1f), new Vector2(0, -245), new Vector2(1500, 60)),
            UiTheme.Body.Sized(38).Colored(UiTheme.Highlight).Outlined(3), "");
        // The line is 1500 units wide and its message varies in length, so the text shrinks when
        // it would not fit.
        result.ShrinkToFit = true;

        var card = UiTheme.Card(box, "ReplayControls", new UiBox(new Vector2(0.5f, 1f), new Vector2(0, -120), new Vector2(1240, 170)));
        UiTheme.Text(card, "Title", UiBox.At(0.15f, 0.5f, 320, 80), UiTheme.Title.Sized(50).Colored(UiTheme.Gold).Outlined(5), "RESULTS REPLAY");
        // The driver lives on its own object, not under the box, and must exist before the buttons
        // that take its methods as handlers.
        var cam = host.CreateObject(ReplayCamera.OBJECT_NAME).AddComponent<ReplayCamera>();
        var save = UiTheme.Button(card, "SaveReplayButton", UiBox.At(0.5f, 0.5f, 380, 110), "SAVE GIF", UiTheme.Go, cam.SaveGif);
        // This button stays reachable during a save: its left edge is at 0.83 × 1240 − 170, about
        // 859, and the saving card ends at 0.345 × 1240 + 415, about 843. Widening either by more
        // than some 16 units in all makes them overlap.
        UiTheme.Button(card, "ContinueFromReplayButton", UiBox.At(0.83f, 0.5f, 340, 110), "RESULTS CONTINUE", UiTheme.Primary, r.ContinueFromReplayOnClick, primary: true);

        // While saving: the bar and cancel cover the title and the save button.
        var saving = UiTheme.Card(card, "SavingGifMsgBox", UiBox.At(0.345f, 0.5f, 830, 150), UiTheme.Raised);
        UiTheme.Text(saving, "Label", UiBox.At(0.2f, 0.5f, 300, 70), UiTheme.Figure.Sized(38), "SAVING GIF").ShrinkToFit = true;
        var barObj = UiTheme.Rect(saving, "SavingGifProgressBar", UiBox.At(0.55f, 0.5f, 250, 40));
        var bar = barObj.AddComponent<FillBar>(b => { b.FillColor = UiTheme.Go; b.BackgroundColor = UiTheme.Track; });
        // The bar and the percent label are separate widgets and both start at zero; whoever moves
        // one has to move the other.
        bar.Value = 0f;
        var percent = UiTheme.Label(saving, "Percent", UiBox.At(0.55f, 0.5f, 250, 40), UiTheme.Figure.Sized(30).Outlined(3), "0%");
        var cancel = UiTheme.Button(saving, "CancelReplayButton", UiBox.At(0.86f, 0.5f, 190, 100), "CANCEL GIF", UiTheme.Danger, cam.CancelSave, 40);
        // Hidden at first, so the title and the save button show until a save begins.
        saving.SetActive(false);

        // The dialog is an overlay made from the host and not a child of the box, so it is not
        // part of the object this method returns.
        var share = UiTheme.Overlay(host, "ReplayShareDialog", new Vector2(1280, 600), "REPLAY SHARE TITLE");
        // Escape and the dialog's close button share one handler, so both ways out do the same
        // work.
        share.Layer.OnEscape = cam.CloseShare;
        UiTheme.Text(share.Card, "SavedTo", UiBox.At(0.5f, 0.33f, 1160, 60), UiTheme.Body.Sized(40), "REPLAY SAVED TO");
        // Filled in later with the saved file's path, which can be long, hence the shrinking text.
        var path = UiTheme.Label(share.Card, "SharePath", UiBox.At(0.5f, 0.47f, 1180, 70), UiTheme.Body.Sized(32).Colored(UiTheme.Highlight), "", shrink: true);
        var status = UiTheme.Label(share.Card, "ShareStatus", UiBox.At(0.5f, 0.6f, 1180, 60), UiTheme.Body.Sized(32).Colored(UiTheme.Soft), "", shrink: true);
        var row = UiTheme.Row(share.Card, "ShareButtons", new UiBox(new Vector2(0.5f, 1f), new Vector2(0, -95), new Vector2(1200, 120)), 30);
        UiTheme.Button(row, "CopyReplayPathButton", UiBox.Sized(340, 110), "COPY PATH", UiTheme.Accent, cam.CopyPath, 44);
        UiTheme.Button(row, "OpenReplayFolderButton", UiBox.Sized(340, 110), "OPEN FOLDER", UiTheme.Go, cam.OpenUserPhotos, 44);
        UiTheme.Button(row, "CloseReplayShareButton", UiBox.Sized(340, 110), "CLOSE", UiTheme.Primary, cam.CloseShare, 44, primary: true);

        // The handlers bound above run only on a press, so filling the camera's fields this late
        // is enough. A widget added to the box that the camera must drive needs its own assignment
        // here.
        cam.results = r;
        cam.replayImage = picture;
        cam.replayBorder = border;
        cam.saveGifButton = save;
        cam.savingGifMsgBox = saving;
        // The camera takes the cancel button as a scene object, whereas the save button above is
        // passed as the button itself.
        cam.cancelButton = cancel.Object;
        cam.savingGifProgressBar = bar;
        cam.savingGifPercent = percent;
        cam.savingGifResult = result;
        cam.shareDialog = share;
        cam.sharePath = path;
        cam.shareStatus = status;
        return box;
    }
}
