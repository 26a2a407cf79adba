namespace Corvale.Client;

/// <summary>What the host has told about the device.</summary>
public class DataCenterPhone
{
    public string m_sPhoneInfoJsonStr = "";
    public DataPhone m_phoneInfoData = new();
    public string m_sCdnIP = "";
    public bool m_bSystemNotifySwitch;
}
