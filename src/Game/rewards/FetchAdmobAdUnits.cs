using System.Collections;
using Engine.Persistence;
using Engine.Routines;

namespace Velmora;

/// <summary>
/// Hands the advert unit identifiers to the facade: the stored ones, else the built-in ones (which
/// are then stored), and later any that the remote configuration brings, which are stored and used
/// at once. A stored or remote text that cannot be read costs one warning and changes nothing.
/// </summary>
public sealed class FetchAdmobAdUnits : Component
{
    public const string AdUnitsKey = "AdmobSettings";

    public AdmobAdUnits RemoteAdUnits = new();

    private RemoteConfig? _remoteConfig;

    public void Load()
    {
        var store = Scene.Platform.Store;
        if (store.HasKey(AdUnitsKey))
        {
            if (AdmobAdUnits.TryParse(store.GetString(AdUnitsKey), out var stored, out string? problem))
            {
                RemoteAdUnits = stored;
                return;
            }
            Log.Warning($"Advert units: the stored \"{AdUnitsKey}\" cannot be read ({problem}); using the built-in ones.");
        }
        Save(new AdmobAdUnits(Scene.Platform.Settings.Load<AdvertSettings>(AdvertSettings.AssetName)));
    }

    public void Save(AdmobAdUnits units)
    {
        RemoteAdUnits = units;
        Scene.Platform.Store.SetString(AdUnitsKey, Json.Serialize(units));
        Scene.Platform.Store.Flush();
    }

    public void SetIDs()
    {
        if (AdsManager.Instance is not { IsDestroyed: false } ads) return;
        ads.BannerID = RemoteAdUnits.BannerID;
        ads.MrecID = RemoteAdUnits.MrecID;
        ads.InterstitialID = RemoteAdUnits.InterstitialID;
        ads.RewardedID = RemoteAdUnits.RewardedID;
        ads.AppOpenID = RemoteAdUnits.AppOpenID;
    }

    public void OnFetchCompleted(RemoteConfigStatus status)
    {
        if (status != RemoteConfigStatus.Success || _remoteConfig == null) return;
        string json = _remoteConfig.GetJson(AdUnitsKey, "{}");
        if (string.IsNullOrEmpty(json) || json.Length < 3) return;
        if (!AdmobAdUnits.TryParse(json, out var units, out string? problem))
        {
            Log.Warning($"Advert units: the remote \"{AdUnitsKey}\" cannot be read ({problem}); keeping the current ones.");
            return;
        }
        Save(units);
        SetIDs();
    }

    protected override void OnEnable() => Subscribe();

    protected override void OnFirstActivate()
    {
        // The configuration service may have come to life after this component was enabled.
        Subscribe();
        StartRoutine(Begin());
    }

    protected override void OnDisable()
    {
        _remoteConfig?.FetchCompleted.RemoveListener(OnFetchCompleted);
        _remoteConfig = null;
    }

    private void Subscribe()
    {
        if (_remoteConfig != null || RemoteConfig.Instance is not { IsDestroyed: false } service) return;
        _remoteConfig = service;
        service.FetchCompleted.AddListener(OnFetchCompleted);
    }

    private IEnumerator Begin()
    {
        yield return Wait.ForSeconds(1f);
        Load();
        yield return Wait.ForSeconds(0.2f);
        SetIDs();
    }
}
