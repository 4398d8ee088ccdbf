namespace Engine.UI;

/// <summary>Picks the live root canvases of one render mode and sorts them for drawing.</summary>
internal static class CanvasOrder
{
    /// <summary>Fills <paramref name="result"/> with the root canvases of the mode, in ascending sorting order (ties keep the enabling order).</summary>
    public static void CollectRoots(List<Canvas> canvases, RenderMode mode, List<Canvas> result)
    {
        result.Clear();
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.IsActiveAndEnabled && canvas.RenderMode == mode && canvas.Transform is RectTransform && canvas.IsRootCanvas)
                result.Add(canvas);
        }

        for (var i = 1; i < result.Count; i++)
        {
            var canvas = result[i];
            var j = i - 1;
            while (j >= 0 && result[j].SortingOrder > canvas.SortingOrder)
            {
                result[j + 1] = result[j];
                j--;
            }

            result[j + 1] = canvas;
        }
    }
}
