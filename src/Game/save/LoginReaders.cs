namespace DongXanh.Game.Save;

/// <summary>The login lists are process-wide; a new launch starts with them empty.</summary>
public static class LoginReaders
{
    /// <summary>Back to a fresh process's values for all seven readers.</summary>
    public static void ResetStatics()
    {
        Login_Odat.ResetStatics();
        Login_NongSan.ResetStatics();
        Login_DataCay.ResetStatics();
        Login_DataChuong.ResetStatics();
        Login_DataTrangTri.ResetStatics();
        Login_VatNuoi.ResetStatics();
        Login_DataEnv.ResetStatics();
    }
}
