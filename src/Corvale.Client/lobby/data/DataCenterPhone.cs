// UNFINISHED

namespace Corvale.Client;

/// <summary>What the host has told about the device.</summary>
public class DataCenterPhone
{
    public string m_sCdnIP = "";
}
