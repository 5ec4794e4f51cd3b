namespace Tobbin.Quorl;

/// <summary>The empty root of the base library's classes.</summary>
public class SystemBase { }
