def scenery_files():
    return {}
