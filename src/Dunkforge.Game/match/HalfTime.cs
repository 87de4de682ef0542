using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The half-time show: the cheerleader and the coach with the half-time advert, then a continue button that
/// leads to the timeout screen. Its waits run in real time; one press of continue acts once.
/// </summary>
public sealed class HalfTime : Component
{
    public SceneObject? cheerLeader, coach, halfTimeBox, continueButton;
    public TimeoutScreen? timeoutScreen;
    public GameController? gameController;
    public float secondsToWait = 5f;
    public bool continuePressed;

    protected override void Shown()
    {
        continuePressed = false;
        int banner = SavedStoreHelper.GetInt(MatchKeys.BANNER_AD_SETTING);
        secondsToWait = banner == 4 ? 9f : banner == 3 ? 7f : 5f;
        halfTimeBox?.SetActive(true);
        cheerLeader?.SetActive(true);
        coach?.SetActive(true);
        continueButton?.SetActive(false);
        StartRoutine(ShowAd());
        StartRoutine(ShowContinue());
    }

    protected override void Hidden()
    {
        // Only a show ended by the continue button asks for this advert; being hidden without a
        // press, or destroyed, does not.
        if (continuePressed && !IsDestroyed) AdGlobal.StartAds().CallAds("cpat");
    }

    IEnumerator<Wait> ShowAd()
    {
        Log.Info("HalfTime.ShowAd()");
        AdGlobal.StartAds().CallAds("ins2", () => AdGlobal.StartAds().CallAds("pat"));
        if (Time.Speed <= 0f) Time.Speed = 1f;
        yield return Wait.Realtime(0.85f);
        Log.Info("HalfTime.LogAd()");
        SavedStoreHelper.SetInt(MatchKeys.NUM_HALFTIME_ADS, Saturating.AddCount(SavedStoreHelper.GetInt(MatchKeys.NUM_HALFTIME_ADS), 1));
    }

    IEnumerator<Wait> ShowContinue()
    {
        if (Time.Speed <= 0f) Time.Speed = 1f;
        continueButton?.SetActive(true);
        yield break;
    }

    public void ContinueOnClick()
    {
        if (continuePressed) return;
        continuePressed = true;
        GameSounds.GetInstance()?.Play_select();
        halfTimeBox?.SetActive(false);
        cheerLeader?.SetActive(false);
        coach?.SetActive(false);
        StartRoutine(OpenTimeoutScreen());
    }

    IEnumerator<Wait> OpenTimeoutScreen()
    {
        yield return Wait.Realtime(0.5f);
        timeoutScreen?.Object.SetActive(true);
        if (Stats.GetNumWins() + 1 <= 3 && timeoutScreen != null && !timeoutScreen.didPutInPlayer)
        {
            // The arrow points at the drink button, so only when there is one.
            if (timeoutScreen.DrinkButtonShown) gameController?.ShowHintArrow(0);
            gameController?.ShowHintMessage(HintKind.Dehydrated, true);
        }
        if (Time.Speed <= 0f) Time.Speed = 1f;
        yield return Wait.Realtime(0.05f);
        Time.Speed = 0f;
        Object.SetActive(false);
    }
}
