namespace Velmora;

/// <summary>Lets a scene button open the privacy policy through the advert facade.</summary>
public sealed class PrivacyPolicyBtn : Component
{
    public void VisitWebsite()
    {
        if (AdsManager.Instance is { IsDestroyed: false } ads) ads.VisitPrivacyPolicy();
    }
}
