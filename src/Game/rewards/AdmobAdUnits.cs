using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Velmora;

/// <summary>
/// The five advert unit identifiers, stored as a JSON object with exactly these member names in
/// this order. A new record holds the built-in identifiers; members missing from a read text are
/// left empty.
/// </summary>
public sealed class AdmobAdUnits
{
    public string BannerID;
    public string MrecID;
    public string InterstitialID;
    public string RewardedID;
    public string AppOpenID;

    public AdmobAdUnits()
        : this(new AdvertSettings())
    {
    }

    /// <summary>The identifiers of the "Adverts" settings asset.</summary>
    public AdmobAdUnits(AdvertSettings settings)
    {
        BannerID = settings.BannerID;
        MrecID = settings.MrecID;
        InterstitialID = settings.InterstitialID;
        RewardedID = settings.RewardedID;
        AppOpenID = settings.AppOpenID;
    }

    /// <summary>
    /// Reads a JSON object; missing members become empty. False with the reason for text that is not
    /// a JSON object or has a member of the five that is not a string.
    /// </summary>
    public static bool TryParse(string? json, [NotNullWhen(true)] out AdmobAdUnits? units, [NotNullWhen(false)] out string? problem)
    {
        units = null;
        problem = null;
        try
        {
            using var document = JsonDocument.Parse(json ?? "");
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                problem = "the text is not a JSON object";
                return false;
            }
            var read = new AdmobAdUnits
            {
                BannerID = "",
                MrecID = "",
                InterstitialID = "",
                RewardedID = "",
                AppOpenID = "",
            };
            foreach (var member in root.EnumerateObject())
            {
                if (member.Value.ValueKind != JsonValueKind.String)
                {
                    if (IsKnown(member.Name))
                    {
                        problem = $"\"{member.Name}\" is not a string";
                        return false;
                    }
                    continue;
                }
                string value = member.Value.GetString() ?? "";
                switch (member.Name)
                {
                    case nameof(BannerID): read.BannerID = value; break;
                    case nameof(MrecID): read.MrecID = value; break;
                    case nameof(InterstitialID): read.InterstitialID = value; break;
                    case nameof(RewardedID): read.RewardedID = value; break;
                    case nameof(AppOpenID): read.AppOpenID = value; break;
                }
            }
            units = read;
            return true;
        }
        catch (JsonException ex)
        {
            problem = ex.Message;
            return false;
        }
    }

    private static bool IsKnown(string name) =>
        name is nameof(BannerID) or nameof(MrecID) or nameof(InterstitialID) or nameof(RewardedID) or nameof(AppOpenID);
}
