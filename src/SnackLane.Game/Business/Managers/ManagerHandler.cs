using SnackLane.Core;
using SnackLane.Platform;

namespace SnackLane.Business;

/// <summary>Owns one manager's record; its <see cref="ManagerUI"/> on the same list item shows and sells it.</summary>
public sealed class ManagerHandler : Component
{
    public ManagerModel ManagerInfo = new();

    /// <summary>The shop this manager serves, found in the save component's list; null when there is none.</summary>
    public BusinessHandler? Business
    {
        get
        {
            var shops = PersistData.instance?.BusinessesHandlers;
            if (shops is null) return null;
            for (int i = 0; i < shops.Count; i++)
            {
                var s = shops[i];
                if (s is not null && s.BusinessInfo.Id == ManagerInfo.BusinessId) return s;
            }
            return null;
        }
    }

    /// <summary>Refreshes the list item after the save component loaded this manager.</summary>
    public void SetManagerUI() => GameObject.GetComponent<ManagerUI>()?.UpdateUI();
}
