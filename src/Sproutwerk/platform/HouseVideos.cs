namespace Sproutwerk;

/// <summary>
/// The primary rewarded-video service where there is no advertising network (the desktop): every advert unit plays
/// the game's own clip of the growing tree on the scene's video screen. A load takes about a second of game time
/// and fails while there is no screen to play on; a video watched to the end earns the reward, one closed early
/// does not. This is the seam a real advertising service would plug into.
/// </summary>
public sealed class HouseVideos : IRewardedVideos, IVideoScreenUser
{
    /// <summary>What a watched clip reports as its reward; the game pays its own reward whatever the service says.</summary>
    public const string RewardType = "Sprout";
    public const double RewardAmount = 1;

    public const string NoScreen = "There is no video screen to play on";
    public const string NotLoaded = "The video is not loaded";
    public const string ScreenBusy = "Another video is playing";

    private IVideoScreen? screen;

    public void UseScreen(IVideoScreen videoScreen) => screen = videoScreen;

    public void Initialize(Action initialized) => initialized();

    public IRewardedVideo Create(string adUnitId) => new HouseVideo(this);

    private sealed class HouseVideo(HouseVideos service) : IRewardedVideo
    {
        private bool loading;

        public event Action? Loaded;
        public event Action<string>? FailedToLoad;
        public event Action? Opening;
        public event Action<string>? FailedToShow;
        public event Action<string, double>? UserEarnedReward;
        public event Action? Closed;

        public bool IsLoaded { get; private set; }

        public void Load()
        {
            if (loading || IsLoaded) return;
            if (service.screen is not { } screen)
            {
                FailedToLoad?.Invoke(NoScreen);
                return;
            }
            loading = true;
            screen.Prepare(HouseClip.GrowingTree, () =>
            {
                loading = false;
                IsLoaded = true;
                Loaded?.Invoke();
            });
        }

        public void Show()
        {
            if (!IsLoaded || service.screen is not { } screen)
            {
                FailedToShow?.Invoke(NotLoaded);
                return;
            }
            if (screen.IsPlaying)
            {
                FailedToShow?.Invoke(ScreenBusy);
                return;
            }
            IsLoaded = false;
            Opening?.Invoke();
            screen.Play(HouseClip.GrowingTree, watched =>
            {
                if (watched) UserEarnedReward?.Invoke(RewardType, RewardAmount);
                Closed?.Invoke();
            });
        }
    }
}
