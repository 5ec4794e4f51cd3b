using System.Globalization;
using System.Text.RegularExpressions;

namespace Tobbin.Face.Model;

public sealed partial class FaceSvgImage
{
    private static readonly Regex sPathSegment = new("^([^/]+)(/(.+))?$", RegexOptions.CultureInvariant);

    /// <summary>
    /// The node a path names, or null. Each segment is an ID, looked for in pre-order through the current node's
    /// subtree (the node itself first), or else a child number; "EyeL_EyeLayer/0" is the first child of the node
    /// named EyeL_EyeLayer, unless its subtree has a node named "0".
    /// </summary>
    public INode? FindNode(string? path)
    {
        if (string.IsNullOrEmpty(path) || mRootNode == null)
            return null;
        Node current = mRootNode;
        string? rest = path;
        while (rest != null)
        {
            var match = sPathSegment.Match(rest);
            if (!match.Success)
                return null;
            string segment = match.Groups[1].Value;
            rest = match.Groups[3].Success ? match.Groups[3].Value : null;
            var found = findById(current, segment);
            if (found == null)
            {
                if (!int.TryParse(segment, NumberStyles.None, CultureInfo.InvariantCulture, out int n))
                    return null;
                if (n >= current.Children.Count)
                    return null;
                found = current.Children[n];
            }
            current = found;
        }
        return current;
    }

    private static Node? findById(Node root, string id)
    {
        foreach (var node in root.EnumerateNode())
            if (node.ID == id)
                return node;
        return null;
    }
}
